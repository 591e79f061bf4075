using BenchmarkDotNet.Attributes;
using Jitter2;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Benchmarks;

/// <summary>One step of the largest castle while a fire bomb brings it down: the match's step and frame against the
/// same bodies in a bare Jitter world with the same settings (two substeps, the same solver iterations, one thread).</summary>
/// <remarks>
/// Both sides start each run of <see cref="StepsPerCollapse"/> steps from the same moment, just after the blast,
/// with no contacts cached: the match is replayed to it (which repeats bit for bit) and forgets its contacts, and
/// the bare world is copied anew from a replay kept frozen. Both then take <see cref="WarmUpSteps"/> steps unmeasured,
/// in which every resting contact is found again; the match hears each as new there, which a real step never does.
/// One iteration is one step, so the Max column is the worst step of the collapse.
/// </remarks>
[Config(typeof(CollapseStepConfig))]
public class MatchCollapseBenchmarks
{
    public const int StepsPerCollapse = 50;
    private const int WarmUpSteps = 2;

    private HeadlessHost frozen = null!;
    private World bare = null!;
    private HeadlessHost match = null!;
    private int steps;

    [GlobalSetup(Target = nameof(BareJitterStep))]
    public void SetupBare()
    {
        frozen = CollapseReplay.Run();
        RestartBare();
    }

    [GlobalSetup(Targets = [nameof(MatchStep), nameof(MatchFrame)])]
    public void SetupMatch() => RestartMatch();

    [IterationSetup(Target = nameof(BareJitterStep))]
    public void NextBareStep()
    {
        if (steps >= StepsPerCollapse) RestartBare();
    }

    [IterationSetup(Targets = [nameof(MatchStep), nameof(MatchFrame)])]
    public void NextMatchStep()
    {
        if (steps >= StepsPerCollapse) RestartMatch();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bare?.Dispose();
        frozen?.Scene.Physics.World.Dispose();
        match?.Scene.Physics.World.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareJitterStep()
    {
        bare.Step(FrameTime.FixedStep, false);
        steps++;
    }

    /// <summary>Components' step work, the physics step, triggers and contact callbacks.</summary>
    [Benchmark]
    public void MatchStep()
    {
        match.Scene.RunFixedStep(FrameTime.FixedStep);
        steps++;
    }

    /// <summary>A whole frame of the loop that holds exactly one step: the step, then frame steps, the pointer, routines and tweens.</summary>
    [Benchmark]
    public void MatchFrame()
    {
        match.Frame(FrameTime.FixedStep);
        steps++;
    }

    private void RestartBare()
    {
        bare?.Dispose();
        bare = BareWorldCopy.Of(frozen.Scene.Physics.World);
        for (int i = 0; i < WarmUpSteps; i++) bare.Step(FrameTime.FixedStep, false);
        steps = 0;
    }

    private void RestartMatch()
    {
        match?.Scene.Physics.World.Dispose();
        match = CollapseReplay.Run();
        BareWorldCopy.ForgetContacts(match.Scene.Physics.World);
        match.Frames(WarmUpSteps, FrameTime.FixedStep);
        steps = 0;
    }
}
