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
/// </remarks>
public sealed class PhysicsWorld
{
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Rigidbody> nestedBodies = [];
    private readonly List<Rigidbody> pendingBuilds = [];
    private readonly List<Collider> statics = [];
    private readonly List<Joint> joints = [];
    private readonly BodyBuilder builder;
    private readonly TriggerTracker triggers;
    private World? world;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private int substeps = 2;
    private int solverIterations = 6;
    private int relaxationIterations = 4;
    private bool allowSleeping = true;
    private int nextColliderId;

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

    internal Dictionary<ulong, Collider> SolidShapes { get; } = [];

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

    internal void Register(Rigidbody body)
    {
        _ = World;
        body.IsRegistered = true;
        bodies.Add(body);
        int depth = 0;
        for (var t = body.Transform.Parent; t is not null; t = t.Parent) depth++;
        body.Depth = depth;
        body.IsNested = body.Transform.Parent?.GameObject.GetComponentInParent<Rigidbody>() is not null;
        if (body.IsNested) InsertByDepth(body);
        MarkShapesDirty(body);
    }

    internal void Unregister(Rigidbody body)
    {
        body.IsRegistered = false;
        body.ShapesDirty = false;
        bodies.Remove(body);
        if (body.IsNested) nestedBodies.Remove(body);
        if (body.Release() is { } released && world is not null)
        {
            builder.ForgetShapes(released);
            world.Remove(released);
        }
    }

    internal void MarkShapesDirty(Rigidbody body)
    {
        if (!body.IsRegistered || body.ShapesDirty) return;
        body.ShapesDirty = true;
        pendingBuilds.Add(body);
    }

    /// <summary>Makes the body if needed and builds its shapes from its colliders now.</summary>
    internal void Build(Rigidbody body)
    {
        if (body.Body is null) body.Adopt(World.CreateRigidBody());
        body.ShapesDirty = false;
        builder.Build(body, body.Body!);
        body.MarkPoseSynced();
    }

    internal void Attach(Collider collider)
    {
        var w = World;
        if (collider.Id == 0) collider.Id = ++nextColliderId;
        collider.IsAttached = true;
        if (collider.IsTrigger) collider.Trigger = triggers.Add(collider);
        var owner = collider.GameObject.GetComponentInParent<Rigidbody>();
        collider.Owner = owner;
        if (owner is not null)
        {
            MarkShapesDirty(owner);
            return;
        }
        statics.Add(collider);
        collider.StaticDirty = true;
        if (!collider.IsTrigger) collider.AdoptStaticBody(w.CreateRigidBody());
    }

    internal void Detach(Collider collider)
    {
        collider.IsAttached = false;
        if (collider.Trigger is { } record)
        {
            record.Detached = true;
            collider.Trigger = null;
        }
        if (collider.Owner is { } owner) MarkShapesDirty(owner);
        else ReleaseStatic(collider);
    }

    internal void MarkGeometryDirty(Collider collider)
    {
        if (collider.Owner is { } owner) MarkShapesDirty(owner);
        else collider.StaticDirty = true;
    }

    /// <summary>Moves a collider found under <paramref name="owner"/> from its old owner or from the statics.</summary>
    internal void Adopt(Collider collider, Rigidbody owner)
    {
        if (collider.Owner is { } previous) MarkShapesDirty(previous);
        else ReleaseStatic(collider);
        collider.Owner = owner;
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
        for (int i = 0; i < pendingBuilds.Count; i++) pendingBuilds[i].EnsureBuilt();
        pendingBuilds.Clear();
    }

    private void PlaceStatics()
    {
        for (int i = 0; i < statics.Count; i++)
        {
            var collider = statics[i];
            if (collider.StaticDirty || collider.Transform.LocalToWorld != collider.PlacedFrame) builder.PlaceStatic(collider);
        }
    }

    private void ReleaseStatic(Collider collider)
    {
        statics.Remove(collider);
        collider.Shape = null;
        if (collider.StaticBody is not { } body) return;
        collider.StaticBody = null;
        builder.ForgetShapes(body);
        world?.Remove(body);
    }

    /// <summary>Awake dynamic bodies move their objects; nested ones after their ancestors, so each sees its parent's new pose.</summary>
    private void WriteBack(World w)
    {
        foreach (var body in w.RigidBodies.Active)
        {
            if (body.Tag is Rigidbody { IsNested: false, IsKinematic: false } rigidbody) rigidbody.WriteBack();
        }
        for (int i = 0; i < nestedBodies.Count; i++)
        {
            var rigidbody = nestedBodies[i];
            if (!rigidbody.IsKinematic && rigidbody.Body is { IsActive: true }) rigidbody.WriteBack();
        }
    }

    private void InsertByDepth(Rigidbody body)
    {
        int at = nestedBodies.Count;
        while (at > 0 && nestedBodies[at - 1].Depth > body.Depth) at--;
        nestedBodies.Insert(at, body);
    }

    private static int AtLeast(int value, int minimum, string name) =>
        value >= minimum ? value : throw new ArgumentOutOfRangeException(name, value, $"Must be {minimum} or more.");
}
