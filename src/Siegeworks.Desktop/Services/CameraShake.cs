using System.Numerics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Services;

/// <summary>Vibration on a machine that cannot buzz: a short shake of the main camera's drawn position.</summary>
/// <remarks>Longer vibrations shake harder and for longer. The renderer asks for the offset and adds it to the eye it
/// draws from, so the game's camera position, which its rules compare exactly, never moves.</remarks>
internal sealed class CameraShake(IClock clock) : IVibrator
{
    private const float MetresPerMillisecond = 0.0035f;
    private const float MaxStrength = 0.18f;
    private const float SecondsPerMillisecond = 0.012f;
    private const float ShortestSeconds = 0.12f;
    private const float LongestSeconds = 0.6f;

    private double startedAt = double.NegativeInfinity;
    private float strength;
    private float duration;

    public void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0) return;
        float ms = Math.Min(milliseconds, 10_000);
        float newStrength = Math.Min(MaxStrength, ms * MetresPerMillisecond);
        // A new buzz never weakens a stronger one still running.
        if (newStrength < CurrentStrength(clock.Seconds)) return;
        strength = newStrength;
        duration = Math.Clamp(ms * SecondsPerMillisecond, ShortestSeconds, LongestSeconds);
        startedAt = clock.Seconds;
    }

    /// <summary>This moment's offset of the drawn eye from <paramref name="camera"/>'s position, in world space.</summary>
    public Vector3 OffsetFor(Camera camera)
    {
        double now = clock.Seconds;
        float s = CurrentStrength(now);
        if (s <= 0f) return Vector3.Zero;
        float t = (float)(now - startedAt);
        // Two unrelated frequencies per axis read as a shake, not as a wobble.
        var local = new Vector3(
            MathF.Sin(t * 71f) * 0.6f + MathF.Sin(t * 113f + 1.3f) * 0.4f,
            MathF.Sin(t * 89f + 2.1f) * 0.6f + MathF.Sin(t * 131f + 0.4f) * 0.4f,
            0f) * s;
        return Vector3.Transform(local, camera.Transform.Rotation);
    }

    private float CurrentStrength(double now)
    {
        float t = (float)(now - startedAt);
        if (t < 0f || t >= duration) return 0f;
        float left = 1f - t / duration;
        return strength * left * left;
    }
}
