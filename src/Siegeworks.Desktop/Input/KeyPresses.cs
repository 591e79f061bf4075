using Raylib_cs;

namespace Siegeworks.Desktop.Input;

/// <summary>The keys the desktop itself answers: Esc for back, F11 or Alt+Enter for fullscreen, F12 for a screenshot,
/// F3 for the developer overlay.</summary>
/// <remarks>Read from the library's queue of presses, not from the keys' state at the poll, which misses a tap that
/// goes down and up between two frames. Each press is handed out in a frame of its own, so two quick taps of Esc go
/// back twice.</remarks>
internal sealed class KeyPresses
{
    private int backs;
    private int fullscreenToggles;
    private int screenshots;
    private int debugToggles;

    /// <summary>Takes this frame's presses from the library; call it once per frame, before anything asks.</summary>
    public void Read()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape:
                    backs++;
                    break;
                case KeyboardKey.F11:
                case KeyboardKey.Enter or KeyboardKey.KpEnter when AltDown():
                    fullscreenToggles++;
                    break;
                // Ctrl+F12 is left to the library, which records an animated GIF with it.
                case KeyboardKey.F12 when !Raylib.IsKeyDown(KeyboardKey.LeftControl):
                    screenshots++;
                    break;
                case KeyboardKey.F3:
                    debugToggles++;
                    break;
            }
        }
    }

    public bool TakeBack() => Take(ref backs);

    public bool TakeFullscreenToggle() => Take(ref fullscreenToggles);

    public bool TakeScreenshot() => Take(ref screenshots);

    public bool TakeDebugToggle() => Take(ref debugToggles);

    private static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    private static bool Take(ref int count)
    {
        if (count == 0) return false;
        count--;
        return true;
    }
}
