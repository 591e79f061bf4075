using System.Numerics;
using Siegeworks.Platform.Input;

namespace Siegeworks.Platform.Headless;

/// <summary>A finger driven by a test: press, move and release, one change per frame, with phases as a
/// touch screen reports them.</summary>
public sealed class ScriptedTouchDevice(int width = 1280, int height = 720) : ITouchDevice
{
    private readonly Queue<Touch?> script = new();
    private Touch? held;

    public int ScreenWidth { get; set; } = width;

    public int ScreenHeight { get; set; } = height;

    /// <summary>Where a mouse rests with no button held, as a test sets it.</summary>
    public Vector2? Hover { get; set; }

    /// <summary>The finger touches down at <paramref name="position"/> in the next frame.</summary>
    public void Press(Vector2 position) => script.Enqueue(new Touch(0, position, TouchPhase.Began));

    /// <summary>The finger moves to <paramref name="position"/> in the next frame that has no other step queued.</summary>
    public void MoveTo(Vector2 position) => script.Enqueue(new Touch(0, position, TouchPhase.Moved));

    public void Release() => script.Enqueue(new Touch(0, Vector2.Zero, TouchPhase.Ended));

    public void Cancel() => script.Enqueue(new Touch(0, Vector2.Zero, TouchPhase.Canceled));

    public void Poll(List<Touch> touches)
    {
        if (script.TryDequeue(out var next) && next is { } step)
        {
            var position = step.Phase is TouchPhase.Ended or TouchPhase.Canceled ? held?.Position ?? step.Position : step.Position;
            var touch = step with { Position = position };
            touches.Add(touch);
            held = step.Phase is TouchPhase.Ended or TouchPhase.Canceled ? null : touch;
            return;
        }
        if (held is { } h)
        {
            var still = h with { Phase = TouchPhase.Stationary };
            touches.Add(still);
            held = still;
        }
    }
}
