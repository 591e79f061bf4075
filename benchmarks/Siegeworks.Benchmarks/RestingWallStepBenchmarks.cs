using BenchmarkDotNet.Attributes;
using Jitter2;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Benchmarks;

/// <summary>The same 500-brick walls after ten seconds alone, asleep: what a standing castle costs per step, through the
/// engine layer against the physics library's own step of the same world.</summary>
/// <remarks>Every case rests the same scene, which repeats bit for bit, so both start from the same sleeping state.</remarks>
[MemoryDiagnoser]
[SimpleJob(launchCount: 3)]
public class RestingWallStepBenchmarks
{
    private const int RestSteps = 500;

    private readonly LibraryStepClock clock = new("Resting wall");
    private Scene scene = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = WallStepBenchmarks.BuildScene(allowSleeping: true);
        for (int i = 0; i < RestSteps; i++) scene.RunFixedStep(FrameTime.FixedStep);
        if (scene.Physics.AwakeBodyCount != 0)
            throw new InvalidOperationException("The walls did not fall asleep; the measurement would not be of a castle at rest.");
        world = scene.Physics.World;
        clock.Watch(world);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        clock.Report();
        scene.Physics.Release();
    }

    [Benchmark(Baseline = true)]
    public void LibraryStep() => world.Step(FrameTime.FixedStep, false);

    [Benchmark]
    public void EngineStep()
    {
        clock.BeginEngineStep();
        scene.RunFixedStep(FrameTime.FixedStep);
        clock.EndEngineStep();
    }
}
