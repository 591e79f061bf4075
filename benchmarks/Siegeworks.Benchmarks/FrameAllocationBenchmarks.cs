using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Headless;

namespace Siegeworks.Benchmarks;

/// <summary>Whole frames of a match on the first castle while the player draws the weapon: the Allocated column is the
/// bytes each frame leaves for the collector, and should read zero. Flights are measured whole by
/// <see cref="FlightAllocationBenchmarks"/>.</summary>
/// <remarks>A frame holds exactly one physics step. With <see cref="Overlay"/> the developer overlay shows and
/// rewrites its lines every frame, the force among them, and refills its graph of the last frames.</remarks>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: FramesPerIteration)]
public class FrameAllocationBenchmarks
{
    private const int FramesPerIteration = 20;
    private const int Level = 0;
    private const string Stones = "000";

    /// <summary>Long enough for the castle to fall asleep before the shot, as it does while the player takes aim.</summary>
    private const float SettleSeconds = 2f;

    private HeadlessMatch match = null!;
    private int frame;

    [Params(false, true)]
    public bool Overlay { get; set; }

    [GlobalSetup]
    public void SetupAiming()
    {
        match = MatchStart.Level(Level, Stones);
        if (Overlay) match.Host.Find("Debug screen").GetRequiredComponent<DebugScreen>().Toggle();
        match.Run(SettleSeconds);
        match.Hold();
        match.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => match.Dispose();

    /// <summary>The finger held down and moving a little every frame: force, yaw, the preview line and the slider.</summary>
    [Benchmark]
    public void AimingFrame()
    {
        frame++;
        float wobble = (frame & 15) - 8f;
        match.Host.Finger.MoveTo(match.Grip + new Vector2(wobble * 4f, -160f - wobble * 3f));
        match.Frame();
    }
}
