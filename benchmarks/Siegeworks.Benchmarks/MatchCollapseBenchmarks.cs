using BenchmarkDotNet.Attributes;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Benchmarks;

/// <summary>One step of the largest castle while a fire bomb brings it down: the match's step and frame, each with the
/// physics library's own step inside it timed on the same state (two substeps, the same solver iterations, one thread).</summary>
/// <remarks>
/// Every run of <see cref="StepsPerCollapse"/> steps starts from the same moment, just after the blast: the match is
/// replayed to it, which repeats bit for bit. One iteration is one step, so the Max column is the worst step of the
/// collapse; each launch prints the ratio of the engine's step to the library's within it.
/// </remarks>
[Config(typeof(CollapseStepConfig))]
[MemoryDiagnoser]
public class MatchCollapseBenchmarks
{
    public const int StepsPerCollapse = 50;

    private readonly LibraryStepClock clock = new("Collapse");
    private HeadlessHost match = null!;
    private int steps;

    [GlobalSetup]
    public void Setup() => RestartMatch();

    [IterationSetup]
    public void NextStep()
    {
        if (steps >= StepsPerCollapse) RestartMatch();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        clock.Report();
        match.Dispose();
    }

    /// <summary>Components' step work, the physics step, triggers and contact callbacks.</summary>
    [Benchmark(Baseline = true)]
    public void MatchStep()
    {
        clock.BeginEngineStep();
        match.Scene.RunFixedStep(FrameTime.FixedStep);
        clock.EndEngineStep();
        steps++;
    }

    /// <summary>A whole frame of the loop that holds exactly one step: the step, then frame steps, the pointer, routines and tweens.</summary>
    [Benchmark]
    public void MatchFrame()
    {
        clock.BeginEngineStep();
        match.Frame(FrameTime.FixedStep);
        clock.EndEngineStep();
        steps++;
    }

    private void RestartMatch()
    {
        match?.Dispose();
        match = CollapseReplay.Run();
        clock.Watch(match.Scene.Physics.World);
        steps = 0;
    }
}
