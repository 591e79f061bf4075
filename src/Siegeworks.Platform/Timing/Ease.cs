namespace Siegeworks.Platform.Timing;

/// <summary>Easing curves for tweens.</summary>
public enum Ease
{
    Linear,
    InOutQuart,
    InBack,
    OutBack,

    /// <summary>Overshoots the target, swings back and settles on it exactly at the end.</summary>
    Spring,
}

/// <summary>Evaluates an <see cref="Ease"/> at a progress t in [0, 1]; every curve gives 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InOutQuart:
                if (t < 0.5f) return 8f * t * t * t * t;
                float u = t - 1f;
                return 1f - 8f * u * u * u * u;
            case Ease.InBack:
                return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                float v = t - 1f;
                return v * v * ((BackOvershoot + 1f) * v + BackOvershoot) + 1f;
            case Ease.Spring:
                if (t >= 1f) return 1f;
                // A damped swing about the target whose envelope reaches zero at the end.
                float remaining = 1f - t;
                return 1f - remaining * remaining * remaining * MathF.Cos(t * MathF.PI * 2.5f);
            default:
                return t;
        }
    }
}
