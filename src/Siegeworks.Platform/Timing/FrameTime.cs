namespace Siegeworks.Platform.Timing;

/// <summary>The scene's clock as components see it.</summary>
/// <remarks>Inside a physics step <see cref="DeltaTime"/> is the step length, elsewhere the frame's duration.</remarks>
public sealed class FrameTime
{
    /// <summary>Length of one physics step, in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame the loop accepts; a longer stall is taken as this much time.</summary>
    public const float MaxFrameTime = 1f / 3f;

    private float frameDelta;
    private float fixedDelta = FixedStep;

    private double time;

    /// <summary>Game time in seconds since the scene started.</summary>
    public float Time => (float)time;

    /// <summary>Game time in full precision, for comparisons over long sessions.</summary>
    public double TimeAsDouble => time;

    public float DeltaTime => InFixedStep ? fixedDelta : frameDelta;

    public float FixedDeltaTime => fixedDelta;

    public bool InFixedStep { get; private set; }

    public long FrameCount { get; private set; }

    internal void BeginFrame(float dt)
    {
        frameDelta = dt;
        time += dt;
        FrameCount++;
    }

    internal void BeginFixedStep(float dt)
    {
        fixedDelta = dt;
        InFixedStep = true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
