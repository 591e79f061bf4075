using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Menus;

/// <summary>On a locked level's medallion: a press shakes it from side to side and buzzes, so the player sees it is
/// locked rather than that the press was lost.</summary>
public sealed class LockShake : Component
{
    public const float ShakeSeconds = 0.4f;

    /// <summary>The farthest the medallion swings, in canvas units.</summary>
    public const float Swing = 14f;

    private const int Swings = 3;
    private const long Buzz = 40;

    public RectTransform shaken = null!;

    private Tween? shaking;
    private Vector2 rest;

    public void Play()
    {
        if (shaking is { IsRunning: true }) shaking.Cancel();
        else rest = shaken.AnchoredPosition;
        shaking = Scene.Tweens.Value(GameObject, 0f, 1f, ShakeSeconds, Ease.Linear, SwingAt)
            .OnComplete(() => shaken.AnchoredPosition = rest);
        Vibration.Vibratre(Buzz);
    }

    private void SwingAt(float t) =>
        shaken.AnchoredPosition = rest + new Vector2(Swing * (1f - t) * MathF.Sin(t * Swings * 2f * MathF.PI), 0f);
}
