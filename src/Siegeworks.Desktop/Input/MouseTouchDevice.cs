using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Input;

namespace Siegeworks.Desktop.Input;

/// <summary>The mouse as the first finger: the left button is the touch, positions in render pixels with y up.</summary>
/// <remarks>Presses and releases come from the click watcher, which sees every one, where there is one; otherwise
/// from the library's button state, which loses a click that goes down and up between two frames.</remarks>
internal sealed class MouseTouchDevice(X11ClickWatcher? clicks) : ITouchDevice
{
    private readonly ButtonFinger finger = new();

    public int ScreenWidth => Raylib.GetRenderWidth();

    public int ScreenHeight => Raylib.GetRenderHeight();

    public Vector2? Hover => Raylib.IsCursorOnScreen() ? MousePointer.Position() : null;

    public void Poll(List<Touch> touches)
    {
        if (clicks is not null)
        {
            clicks.Drain(finger, Raylib.IsCursorOnScreen());
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            finger.Press();
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            finger.Release();
        }
        finger.Poll(MousePointer.Position(), touches);
    }
}
