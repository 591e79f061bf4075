using BenchmarkDotNet.Attributes;
using Jitter2;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Benchmarks;

/// <summary>The same 500-brick walls after ten seconds alone, asleep: what a standing castle costs per step.</summary>
[MemoryDiagnoser]
public class RestingWallStepBenchmarks
{
    private const int RestSteps = 500;

    private Scene scene = null!;
    private World bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = WallStepBenchmarks.BuildScene(allowSleeping: true);
        bare = WallStepBenchmarks.BuildBareWorld(allowSleeping: true);
        for (int i = 0; i < RestSteps; i++)
        {
            scene.RunFixedStep(FrameTime.FixedStep);
            bare.Step(FrameTime.FixedStep, false);
        }
        if (scene.Physics.AwakeBodyCount != 0 || bare.RigidBodies.ActiveCount != 0)
            throw new InvalidOperationException("The walls did not fall asleep; the measurement would not be of a castle at rest.");
    }

    [GlobalCleanup]
    public void Cleanup() => bare.Dispose();

    [Benchmark(Baseline = true)]
    public void BareJitterStep() => bare.Step(FrameTime.FixedStep, false);

    [Benchmark]
    public void EngineStep() => scene.RunFixedStep(FrameTime.FixedStep);
}
