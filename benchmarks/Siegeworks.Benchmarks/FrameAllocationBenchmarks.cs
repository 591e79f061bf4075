using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;

namespace Siegeworks.Benchmarks;

/// <summary>Whole frames of a match on the first castle while the player draws the weapon and while the stone flies
/// into the castle: the Allocated column is the bytes each frame leaves for the collector, and should read zero.</summary>
/// <remarks>A frame holds exactly one physics step. Each iteration is <see cref="FramesPerIteration"/> frames; a flight
/// is fired anew whenever too little of the last one is left, so every measured frame is one of a real flight.</remarks>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: FramesPerIteration)]
public class FrameAllocationBenchmarks
{
    private const int FramesPerIteration = 20;
    private const int Level = 0;
    private const string Stones = "000";
    /// <summary>The draw that strikes the first castle and brings its king down.</summary>
    private const float FlightForce = 0.65f;
    private const int MaxFlightFrames = 2000;

    /// <summary>Long enough for the castle to fall asleep before the shot, as it does while the player takes aim.</summary>
    private const float SettleSeconds = 2f;

    private HeadlessMatch match = null!;
    private int frame;
    private int flightFramesLeft;

    /// <summary>How many frames the shot flies, timed once: every replay of it is the same.</summary>
    private int flightFrames;

    [GlobalSetup(Target = nameof(AimingFrame))]
    public void SetupAiming()
    {
        StartMatch();
        match.Hold();
        match.Frame();
    }

    [GlobalSetup(Target = nameof(FlightFrame))]
    public void TimeOneFlight()
    {
        StartMatch();
        MatchStart.Fire(match, FlightForce);
        while (Shoot.shootMode == Shoot.Flight && flightFrames < MaxFlightFrames)
        {
            match.Frame();
            flightFrames++;
        }
    }

    [IterationSetup(Target = nameof(FlightFrame))]
    public void NextFlight()
    {
        if (flightFramesLeft >= FramesPerIteration) return;
        match.Host.Scene.Physics.World.Dispose();
        StartMatch();
        MatchStart.Fire(match, FlightForce);
        flightFramesLeft = flightFrames;
    }

    [GlobalCleanup]
    public void Cleanup() => match?.Host.Scene.Physics.World.Dispose();

    /// <summary>The finger held down and moving a little every frame: force, yaw, the preview line and the slider.</summary>
    [Benchmark]
    public void AimingFrame()
    {
        frame++;
        float wobble = (frame & 15) - 8f;
        match.Host.Finger.MoveTo(match.Grip + new Vector2(wobble * 4f, -160f - wobble * 3f));
        match.Frame();
    }

    /// <summary>The stone in the air and striking the castle, the camera following it.</summary>
    [Benchmark]
    public void FlightFrame()
    {
        match.Frame();
        flightFramesLeft--;
    }

    private void StartMatch()
    {
        match = MatchStart.Level(Level, Stones);
        match.Run(SettleSeconds);
    }
}
