using Raylib_cs;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The keys that belong to the window rather than the game: fullscreen and screenshots.</summary>
internal static class WindowKeys
{
    public static bool FullscreenToggled()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) return true;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
    }

    /// <remarks>Ctrl+F12 is left to the library, which records an animated GIF with it.</remarks>
    public static bool ScreenshotRequested() =>
        Raylib.IsKeyPressed(KeyboardKey.F12) && !Raylib.IsKeyDown(KeyboardKey.LeftControl);
}
