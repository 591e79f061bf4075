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
    private double interfaceTime;

    /// <summary>Game time in seconds since the scene started; it stands still while <see cref="Paused"/>.</summary>
    public float Time => (float)time;

    /// <summary>Game time in full precision, for comparisons over long sessions.</summary>
    public double TimeAsDouble => time;

    /// <summary>The step's or the frame's share of game time: 0 in a frame that began paused.</summary>
    public float DeltaTime => InFixedStep ? fixedDelta : frameDelta;

    /// <summary>Seconds of the interface's clock since the scene started: it runs whether or not the game is paused.</summary>
    public double InterfaceTime => interfaceTime;

    /// <summary>The frame's duration on the interface's clock, paused or not.</summary>
    public float InterfaceDeltaTime { get; private set; }

    public bool InFixedStep { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Physics steps begun since the scene started; inside a step it counts that step.</summary>
    /// <remarks>What a match's record counts its events in: a step falls at the same point of play however the
    /// frames around it were cut.</remarks>
    public long StepsRun { get; private set; }

    /// <summary>Stops game time: no physics step runs, and the world's frame steps, routines and tweens wait.</summary>
    /// <remarks>
    /// The interface, everything under a canvas, goes on: its frame steps, routines and tweens run on
    /// <see cref="InterfaceTime"/>, so a paused game still answers touches and animates its panels. The physics
    /// accumulator is not fed while paused, so resuming runs no catch-up burst of steps. A change takes full effect
    /// from the next frame; within the frame it is made, the rest of that frame's world steps are already skipped.
    /// </remarks>
    public bool Paused { get; set; }

    /// <summary>Game time's share of real time: 1 at full speed, less in slow motion.</summary>
    /// <remarks>Slow motion runs fewer physics steps per real second, never shorter ones, so a match plays out the
    /// same at any speed. The interface's clock runs at full speed whatever this is.</remarks>
    public float Scale { get; set; } = 1f;

    /// <summary>The next frame runs exactly this many physics steps, however long it is; null lets the clock decide.</summary>
    /// <remarks>For playing a recorded match: a frame must never run past the step of the next recorded event, and a
    /// stretch played without drawing runs as many steps a frame as it likes. Such a frame lasts its steps in game
    /// time, and the clock's share of it is dropped, so no burst of steps follows.</remarks>
    public int? StepsNextFrame { get; set; }

    /// <summary>Begins a frame of <paramref name="dt"/> real seconds; one told to run <paramref name="steps"/> steps
    /// lasts those steps in game time, so what counts time by frames keeps pace with the steps.</summary>
    internal void BeginFrame(float dt, int? steps)
    {
        InterfaceDeltaTime = dt;
        interfaceTime += dt;
        frameDelta = Paused ? 0f : steps is { } n ? n * FixedStep : dt * Scale;
        time += frameDelta;
        FrameCount++;
    }

    internal void BeginFixedStep(float dt)
    {
        fixedDelta = dt;
        InFixedStep = true;
        StepsRun++;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
