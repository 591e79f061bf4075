using BenchmarkDotNet.Attributes;
using Jitter2;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Benchmarks;

/// <summary>One physics step of a 500-brick castle wall, all awake: through the engine layer against the physics library's
/// own step of the same world.</summary>
/// <remarks>Sleeping is off, so that every step simulates every brick. Every case settles the same scene for a second
/// first, which repeats bit for bit, so all start from the same state, contacts and all; the engine adds no force to a
/// wall, so its step and the library's keep that state alike step for step. The engine step also prints the ratio of
/// its time to the library's step within it, measured on the same steps.</remarks>
[MemoryDiagnoser]
[SimpleJob(launchCount: 3)]
public class WallStepBenchmarks
{
    private const int SettleSteps = 50;

    private readonly LibraryStepClock clock = new("Awake wall");
    private Scene scene = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = BuildScene(allowSleeping: false);
        for (int i = 0; i < SettleSteps; i++) scene.RunFixedStep(FrameTime.FixedStep);
        world = scene.Physics.World;
        clock.Watch(world);
    }

    [GlobalSetup(Target = nameof(LibraryRegularStep))]
    public void SetupRegular()
    {
        Setup();
        world.SolveMode = SolveMode.Regular;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        clock.Report();
        scene.Physics.Release();
    }

    [Benchmark(Baseline = true)]
    public void LibraryStep() => world.Step(FrameTime.FixedStep, false);

    /// <summary>The library's faster solver, which the engine gives up so that a shot repeats from one run to the next.</summary>
    [Benchmark]
    public void LibraryRegularStep() => world.Step(FrameTime.FixedStep, false);

    [Benchmark]
    public void EngineStep()
    {
        clock.BeginEngineStep();
        scene.RunFixedStep(FrameTime.FixedStep);
        clock.EndEngineStep();
    }

    internal static Scene BuildScene(bool allowSleeping)
    {
        var s = new HeadlessHost().Scene;
        var physics = s.Physics;
        MatchPhysics.Configure(physics);
        physics.AllowSleeping = allowSleeping;

        var ground = s.CreateObject("Ground");
        ground.Transform.Position = new System.Numerics.Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(100f, 1f, 100f);
        foreach (var (position, size, mass) in BrickWallLayout.Bricks())
        {
            var brick = s.CreateObject("Brick");
            brick.Transform.Position = position;
            brick.AddComponent<BoxCollider>().Size = size;
            brick.AddComponent<Rigidbody>().Mass = mass;
        }
        return s;
    }
}
