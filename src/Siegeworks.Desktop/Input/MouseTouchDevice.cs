using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Input;

namespace Siegeworks.Desktop.Input;

/// <summary>The mouse as the first finger: the left button is the touch, positions in render pixels with y up; Esc is
/// the back key.</summary>
/// <remarks>Presses and releases come from the click watcher, which sees every one, where there is one; otherwise
/// from the library's button state, which loses a click that goes down and up between two frames.</remarks>
internal sealed class MouseTouchDevice(X11ClickWatcher? clicks, KeyPresses keys) : ITouchDevice
{
    private readonly ButtonFinger finger = new();

    public int ScreenWidth => Raylib.GetRenderWidth();

    public int ScreenHeight => Raylib.GetRenderHeight();

    public bool BackPressed { get; private set; }

    public PointerWheel Wheel { get; private set; }

    public void Poll(List<Touch> touches)
    {
        BackPressed = keys.TakeBack();
        Wheel = new PointerWheel(Raylib.GetMouseWheelMove(), PointerPosition());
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
        finger.Poll(PointerPosition(), touches);
    }

    private static Vector2 PointerPosition()
    {
        // The mouse reports window coordinates; on a scaled display the render target has more pixels.
        var mouse = Raylib.GetMousePosition();
        int screenW = Math.Max(1, Raylib.GetScreenWidth());
        int screenH = Math.Max(1, Raylib.GetScreenHeight());
        int renderW = Raylib.GetRenderWidth();
        int renderH = Raylib.GetRenderHeight();
        float x = mouse.X * renderW / screenW;
        float y = mouse.Y * renderH / screenH;
        return new Vector2(x, renderH - y);
    }
}
