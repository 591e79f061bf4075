using System.Numerics;

namespace Siegeworks.Platform.Input;

/// <summary>One finger made from a pointer button: its presses and releases, in the order they came, become touch
/// phases, one change per frame.</summary>
/// <remarks>A quick click can go down and up between two frames, and several can; each press waits its turn, begins in
/// one frame and ends in a later one, so the game sees every click however fast they come. A press while the finger
/// is down means its release was missed: the touch ends there and the press begins in the next frame. A release
/// while the finger is up belongs to a press from before we listened, and is dropped.</remarks>
public sealed class ButtonFinger
{
    private const int FingerId = 0;

    private readonly Queue<bool> pressesAndReleases = new(16);
    private bool down;
    private Vector2 lastPosition;

    /// <summary>The button went down.</summary>
    public void Press() => pressesAndReleases.Enqueue(true);

    /// <summary>The button went up.</summary>
    public void Release() => pressesAndReleases.Enqueue(false);

    /// <summary>Adds this frame's touch, if any, at the pointer's <paramref name="position"/>.</summary>
    public void Poll(Vector2 position, List<Touch> touches)
    {
        while (pressesAndReleases.TryPeek(out bool press))
        {
            if (press == down)
            {
                if (!press)
                {
                    pressesAndReleases.Dequeue();
                    continue;
                }
                Add(TouchPhase.Ended, position, touches);
                return;
            }
            pressesAndReleases.Dequeue();
            Add(press ? TouchPhase.Began : TouchPhase.Ended, position, touches);
            return;
        }
        if (down) Add(position == lastPosition ? TouchPhase.Stationary : TouchPhase.Moved, position, touches);
    }

    private void Add(TouchPhase phase, Vector2 position, List<Touch> touches)
    {
        down = phase is not TouchPhase.Ended;
        lastPosition = position;
        touches.Add(new Touch(FingerId, position, phase));
    }
}
