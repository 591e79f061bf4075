using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Input;

namespace Siegeworks.Desktop.Input;

/// <summary>The mouse as the first finger: the left button is the touch, positions in render pixels with y up.</summary>
/// <remarks>A click shorter than a frame still reaches the game: it begins in the frame it is seen and ends
/// in the next, so a tap is never lost between two polls.</remarks>
internal sealed class MouseTouchDevice(X11ClickWatcher? clicks) : ITouchDevice
{
    private const int FingerId = 0;

    private bool touching;
    private bool endNextFrame;
    private bool rawPressUnseen;
    private Vector2 lastPosition;

    public int ScreenWidth => Raylib.GetRenderWidth();

    public int ScreenHeight => Raylib.GetRenderHeight();

    public bool BackPressed { get; private set; }

    public void Poll(List<Touch> touches)
    {
        BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape);

        if (endNextFrame)
        {
            endNextFrame = false;
            touching = false;
            touches.Add(new Touch(FingerId, lastPosition, TouchPhase.Ended));
            return;
        }

        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool quickClick = SawQuickClick(pressed || down);
        var position = PointerPosition();

        if (!touching)
        {
            if (!pressed && !down && !quickClick) return;
            touching = true;
            endNextFrame = !down;
            touches.Add(new Touch(FingerId, position, TouchPhase.Began));
        }
        else if (released || !down)
        {
            touching = false;
            touches.Add(new Touch(FingerId, position, TouchPhase.Ended));
        }
        else
        {
            var phase = position == lastPosition ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch(FingerId, position, phase));
        }
        lastPosition = position;
    }

    /// <summary>True once a raw press and release have both come while the library saw the button up throughout.</summary>
    /// <remarks>The raw events and the library's poll are read at different moments, so the press and the release
    /// may reach us in different frames.</remarks>
    private bool SawQuickClick(bool libraryButtonDown)
    {
        if (clicks is null) return false;
        var (presses, releases) = clicks.Drain();
        if (libraryButtonDown)
        {
            rawPressUnseen = false;
            return false;
        }
        if (presses > 0) rawPressUnseen = true;
        if (!rawPressUnseen || releases == 0 || !Raylib.IsCursorOnScreen()) return false;
        rawPressUnseen = false;
        return true;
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
