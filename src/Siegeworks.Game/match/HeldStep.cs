using Siegeworks.Platform.Input;

namespace Siegeworks.Game.Match;

/// <summary>One of the weapon's settings worked by a pair of actions: each press moves it a step, and a hold moves it
/// on steadily after a short wait.</summary>
/// <remarks>A hold counts seconds of game time, not frames, so the frame rate does not change the aim.</remarks>
internal sealed class HeldStep(InputAction more, InputAction less)
{
    /// <summary>How long a held key waits before it moves the setting on by itself, in seconds.</summary>
    public const float HoldDelay = 0.25f;

    /// <summary>Steps a second while held past the wait.</summary>
    public const float StepsPerSecond = 12f;

    private float heldSeconds;

    /// <summary>The steps, towards <c>more</c> when positive, that this frame of <paramref name="dt"/> seconds asks
    /// for: whole steps for presses, which it takes, and a share of one for a hold.</summary>
    public float Steps(InputActions actions, float dt)
    {
        float steps = (actions.Consume(more) ? 1f : 0f) - (actions.Consume(less) ? 1f : 0f);
        int held = (actions.IsDown(more) ? 1 : 0) - (actions.IsDown(less) ? 1 : 0);
        if (held == 0)
        {
            heldSeconds = 0f;
            return steps;
        }
        float before = heldSeconds;
        heldSeconds += dt;
        return steps + held * StepsPerSecond * (Math.Max(0f, heldSeconds - HoldDelay) - Math.Max(0f, before - HoldDelay));
    }

    /// <summary>Whether presses of either action wait to be handed out in the frames to come.</summary>
    public bool HasWaiting(InputActions actions) => actions.HasWaiting(more) || actions.HasWaiting(less);

    /// <summary>Takes a press of either action; whether there was one.</summary>
    public bool TakePress(InputActions actions) => actions.Consume(more) | actions.Consume(less);
}
