using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>The scene's rigid-body world: its settings, its bodies, and the contact and trigger callbacks.</summary>
/// <remarks>
/// Each physics step: bodies whose colliders changed are rebuilt, joints are connected, kinematic bodies head for
/// their objects' poses and dynamic ones moved by game code jump there; then the world advances, awake dynamic
/// bodies move their objects, and trigger overlaps are compared with the last step's. Contacts and overlaps found
/// meanwhile are delivered by <see cref="DispatchCallbacks"/>, after the step, so callbacks may change anything.
/// The world always runs the library's deterministic solver. The regular one solves contacts in the order its table of
/// touching pairs lists them, and that table's hashing is seeded anew in every process, so the same shot lands
/// elsewhere in the next run; the deterministic one repeats bit for bit across runs and thread counts. The library's
/// world is made with the first body or collider: a scene without physics costs nothing.
/// What the world knows of each body and collider (its owner, its shapes, where they sit, whether they wait for a
/// build) is kept here in one record per component, not on the components, which hold only their settings.
/// </remarks>
public sealed partial class PhysicsWorld
{
    private readonly List<BodyBinding> bodies = [];
    private readonly List<BodyBinding> nestedBodies = [];
    private readonly List<BodyBinding> pendingBuilds = [];
    private readonly List<ColliderBinding> statics = [];
    private readonly List<Joint> joints = [];
    private readonly BodyBuilder builder;
    private readonly TriggerTracker triggers;
    private World? world;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private int substeps = 2;
    private int solverIterations = 6;
    private int relaxationIterations = 4;
    private bool allowSleeping = true;
    private int lastCollisionGroup = 1 << 20;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        builder = new BodyBuilder(this);
        triggers = new TriggerTracker(this);
        Contacts = new ContactRecorder(this);
    }

    public Scene Scene { get; }

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world is not null) world.Gravity = value.ToJitter();
        }
    }

    /// <summary>Substeps per step; two let stacks settle and fall asleep.</summary>
    public int Substeps
    {
        get => substeps;
        set
        {
            substeps = AtLeast(value, 1, nameof(Substeps));
            if (world is not null) world.SubstepCount = substeps;
        }
    }

    public int SolverIterations
    {
        get => solverIterations;
        set
        {
            solverIterations = AtLeast(value, 1, nameof(SolverIterations));
            if (world is not null) world.SolverIterations = (solverIterations, relaxationIterations);
        }
    }

    /// <summary>Iterations that remove the solver's extra push after penetrations are resolved.</summary>
    public int RelaxationIterations
    {
        get => relaxationIterations;
        set
        {
            relaxationIterations = AtLeast(value, 0, nameof(RelaxationIterations));
            if (world is not null) world.SolverIterations = (solverIterations, relaxationIterations);
        }
    }

    /// <summary>Bodies at rest fall asleep and cost almost nothing until something wakes them.</summary>
    public bool AllowSleeping
    {
        get => allowSleeping;
        set
        {
            allowSleeping = value;
            if (world is not null) world.AllowDeactivation = value;
        }
    }

    /// <summary>Steps on the library's worker threads: faster for big collapses, and with the deterministic solver still repeatable.</summary>
    public bool Multithreaded { get; set; }

    /// <summary>Rigid bodies in the world.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Bodies the world simulates now: the awake ones.</summary>
    public int AwakeBodyCount => world?.RigidBodies.ActiveCount ?? 0;

    /// <summary>How long the last step took on the machine's clock, in milliseconds, for the developer overlay.</summary>
    public double LastStepMilliseconds { get; private set; }

    /// <summary>A <see cref="Rigidbody.CollisionGroup"/> that this world has handed out to no one before.</summary>
    /// <remarks>Numbered per world, so a scene's bodies get the same groups whatever scenes were built before it in the
    /// process; the numbers start far above any group a caller would pick by hand, so the two never meet.</remarks>
    public int NewCollisionGroup() => ++lastCollisionGroup;

    internal Dictionary<ulong, ColliderBinding> SolidShapes { get; } = [];

    internal ContactRecorder Contacts { get; }

    internal World World => world ??= CreateWorld();

    /// <summary>Frees the library's world and the memory it holds outside the managed heap; the scene steps no more.</summary>
    internal void Release()
    {
        world?.Dispose();
        world = null;
    }

    internal void Step(float dt)
    {
        if (world is null) return;
        long started = Stopwatch.GetTimestamp();
        Contacts.Clear();
        triggers.Clear();
        BuildPending();
        PlaceStatics();
        for (int i = 0; i < joints.Count; i++) joints[i].Connect(world);
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncBeforeStep(dt);
        world.Step(dt, Multithreaded);
        WriteBack(world);
        triggers.Update(world.DynamicTree);
        LastStepMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    internal void DispatchCallbacks()
    {
        triggers.Dispatch();
        Contacts.Dispatch();
    }

    internal void AddJoint(Joint joint)
    {
        _ = World;
        joints.Add(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        joints.Remove(joint);
        if (world is not null) joint.Disconnect(world);
    }

    private World CreateWorld() => new()
    {
        Gravity = gravity.ToJitter(),
        SubstepCount = substeps,
        SolverIterations = (solverIterations, relaxationIterations),
        AllowDeactivation = allowSleeping,
        SolveMode = SolveMode.Deterministic,
        BroadPhaseFilter = new GroupFilter(),
    };

    private void BuildPending()
    {
        for (int i = 0; i < pendingBuilds.Count; i++) EnsureBuilt(pendingBuilds[i]);
        pendingBuilds.Clear();
    }

    private void PlaceStatics()
    {
        for (int i = 0; i < statics.Count; i++)
        {
            var collider = statics[i];
            if (collider.StaticDirty || collider.Collider.Transform.LocalToWorld != collider.PlacedFrame) builder.PlaceStatic(collider);
        }
    }

    /// <summary>Awake dynamic bodies move their objects; nested ones after their ancestors, so each sees its parent's new pose.</summary>
    private void WriteBack(World w)
    {
        foreach (var body in w.RigidBodies.Active)
        {
            if (body.Tag is BodyBinding { IsNested: false, Component.IsKinematic: false } binding) binding.WriteBack();
        }
        for (int i = 0; i < nestedBodies.Count; i++)
        {
            var binding = nestedBodies[i];
            if (!binding.Component.IsKinematic && binding.Component.Body is { IsActive: true }) binding.WriteBack();
        }
    }

    private static int AtLeast(int value, int minimum, string name) =>
        value >= minimum ? value : throw new ArgumentOutOfRangeException(name, value, $"Must be {minimum} or more.");
}
