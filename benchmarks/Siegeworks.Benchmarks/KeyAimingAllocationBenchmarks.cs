using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Siegeworks.Game.Headless;
using Siegeworks.Platform.Input;

namespace Siegeworks.Benchmarks;

/// <summary>Whole frames of a match on the first castle while the player aims with held keys, the focus ring asked
/// about every frame: the Allocated column is the bytes each frame leaves for the collector, and should read zero.</summary>
/// <remarks>A frame holds exactly one physics step; the keys held change every 16 frames, drawing and slackening,
/// turning one way and the other, so force, yaw, the preview line and the landing mark move every frame.</remarks>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: FramesPerIteration)]
public class KeyAimingAllocationBenchmarks
{
    private const int FramesPerIteration = 32;
    private const int Level = 0;
    private const string Stones = "000";
    private const float SettleSeconds = 2f;

    private static readonly InputKey[] Held = [InputKey.Up, InputKey.Right, InputKey.Down, InputKey.Left];

    private HeadlessMatch match = null!;
    private int frame;

    [GlobalSetup]
    public void SetupAiming()
    {
        match = MatchStart.Level(Level, Stones);
        match.Run(SettleSeconds);
        match.Host.Controls.Hold(Held[0]);
        match.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => match.Dispose();

    [Benchmark]
    public void KeyAimingFrame()
    {
        frame++;
        if ((frame & 15) == 0)
        {
            var keys = match.Host.Controls;
            keys.Release(Held[(frame / 16 - 1) % Held.Length]);
            keys.Hold(Held[frame / 16 % Held.Length]);
        }
        match.Frame();
    }
}
