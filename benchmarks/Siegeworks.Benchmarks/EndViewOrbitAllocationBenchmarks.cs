using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Siegeworks.Game.Headless;

namespace Siegeworks.Benchmarks;

/// <summary>Whole frames on the first castle's end panel while the player turns the camera round it with the right
/// button held and the wheel: the Allocated column is the bytes each frame leaves for the collector, and should read
/// zero.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: FramesPerIteration)]
public class EndViewOrbitAllocationBenchmarks
{
    private const int FramesPerIteration = 20;
    private const float MaxWaitSeconds = 30f;

    private HeadlessMatch match = null!;
    private int frame;

    [GlobalSetup]
    public void SetupEndPanel()
    {
        match = MatchStart.Level(0, "000");
        // Three full draws, whatever they strike, bring the end panel.
        for (int shot = 0; shot < 3; shot++)
        {
            if (shot > 0 && !match.NextShell()) throw new InvalidOperationException("The next shell never came.");
            MatchStart.Fire(match, 1f);
            if (!match.RunUntilLanded()) throw new InvalidOperationException("The shell never landed.");
        }
        if (!match.RunUntil(() => match.Shoot.menuManager.playAgain.ActiveInHierarchy, MaxWaitSeconds)) throw new InvalidOperationException("The end panel never showed.");
        match.Host.Controls.PointerPosition = match.Grip;
        match.Host.Controls.IsSecondaryPointerDown = true;
        match.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => match.Dispose();

    /// <summary>The pointer swings back and forth with the button held, and the wheel turns every fourth frame.</summary>
    [Benchmark]
    public void OrbitFrame()
    {
        frame++;
        float swing = (frame & 15) - 8f;
        var controls = match.Host.Controls;
        controls.PointerPosition = match.Grip + new Vector2(swing * 12f, swing * 5f);
        if ((frame & 3) == 0) controls.TurnWheel(match.Grip, (frame & 4) == 0 ? 1f : -1f);
        match.Frame();
        if (!match.Shoot.endViewOrbit.Engaged) throw new InvalidOperationException("The camera did not turn.");
    }
}
