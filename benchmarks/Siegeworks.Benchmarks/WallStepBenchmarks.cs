using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Benchmarks;

/// <summary>One physics step of a 500-brick castle wall, all awake: through the engine layer against a bare world with the same settings.</summary>
/// <remarks>Sleeping is off in both, so that every step simulates every brick; each side settles for a second first.</remarks>
[MemoryDiagnoser]
public class WallStepBenchmarks
{
    private const int SettleSteps = 50;

    private Scene scene = null!;
    private World bare = null!;
    private World bareRegular = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = BuildScene(allowSleeping: false);
        bare = BuildBareWorld(allowSleeping: false);
        bareRegular = BuildBareWorld(allowSleeping: false, SolveMode.Regular);
        for (int i = 0; i < SettleSteps; i++)
        {
            scene.RunFixedStep(FrameTime.FixedStep);
            bare.Step(FrameTime.FixedStep, false);
            bareRegular.Step(FrameTime.FixedStep, false);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bare.Dispose();
        bareRegular.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareJitterStep() => bare.Step(FrameTime.FixedStep, false);

    /// <summary>The library's faster solver, which the engine gives up so that a shot repeats from one run to the next.</summary>
    [Benchmark]
    public void BareJitterRegularStep() => bareRegular.Step(FrameTime.FixedStep, false);

    [Benchmark]
    public void EngineStep() => scene.RunFixedStep(FrameTime.FixedStep);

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

    internal static World BuildBareWorld(bool allowSleeping, SolveMode solveMode = SolveMode.Deterministic)
    {
        var world = new World
        {
            SolveMode = solveMode,
            Gravity = new JVector(MatchPhysics.Gravity.X, MatchPhysics.Gravity.Y, MatchPhysics.Gravity.Z),
            SubstepCount = MatchPhysics.Substeps,
            SolverIterations = (6, 4),
            AllowDeactivation = allowSleeping,
        };
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(100f, 1f, 100f));
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        foreach (var (position, size, mass) in BrickWallLayout.Bricks())
        {
            var brick = world.CreateRigidBody();
            brick.AddShape(new BoxShape(size.X, size.Y, size.Z), MassInertiaUpdateMode.Preserve);
            brick.SetMassInertia(mass);
            brick.Position = new JVector(position.X, position.Y, position.Z);
        }
        return world;
    }
}
