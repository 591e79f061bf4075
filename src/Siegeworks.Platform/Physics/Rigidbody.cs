using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>A simulated body made of the colliders on its object and on descendants without a body of their own.</summary>
/// <remarks>
/// The body enters the world when the component is enabled and leaves it when the component is disabled or its
/// object is destroyed or deactivated. The physics library cannot take a removed body back, so enabling again makes
/// a fresh body at the object's pose, at rest. Dynamic bodies move their object after each physics step (sleeping
/// ones cost nothing); a write to the object's own pose by game code teleports the body there, while moving only an
/// ancestor does not. Kinematic bodies follow their object's world pose with the velocity of the move, so they push
/// what they meet. The shapes are built at the first physics step, so an object placed before then starts there.
/// </remarks>
public sealed partial class Rigidbody : Component
{
    private RigidBody? body;
    private Action<Arbiter>? beginCollide;
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float linearDamping = 0.002f;
    private float angularDamping = 0.005f;
    private float friction = 0.2f;
    private float restitution;
    private bool continuousCollision;

    /// <summary>The mass in kilograms; the inertia follows the shapes, scaled to this mass.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(Mass), value, "Must be positive and finite.");
            mass = value;
            if (body is not null && Scene.Physics.BindingOf(this) is { ShapesDirty: false }) body.SetMassInertia(value);
        }
    }

    /// <summary>Kinematic bodies follow their object; dynamic ones are simulated.</summary>
    /// <remarks>A body that turns dynamic starts at rest at its object's pose, so that a launch impulse alone decides its flight.</remarks>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is null) return;
            EnsureBuilt();
            if (value)
            {
                body.MotionType = MotionType.Kinematic;
                return;
            }
            TeleportToTransform();
            body.MotionType = MotionType.Dynamic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null) body.AffectedByGravity = value;
        }
    }

    /// <summary>The share of linear velocity lost per physics step, from 0 to 1.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = Fraction(value, nameof(LinearDamping));
            if (body is not null) body.Damping = (linearDamping, angularDamping);
        }
    }

    /// <summary>The share of angular velocity lost per physics step, from 0 to 1.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = Fraction(value, nameof(AngularDamping));
            if (body is not null) body.Damping = (linearDamping, angularDamping);
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(Friction), value, "Must be zero or more.");
            friction = value;
            if (body is not null) body.Friction = value;
        }
    }

    /// <summary>Bounciness, from 0 (none) to 1.</summary>
    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = Fraction(value, nameof(Restitution));
            if (body is not null) body.Restitution = restitution;
        }
    }

    /// <summary>Bodies that share a non-zero group never touch each other (the limbs of one ragdoll); 0 is no group.</summary>
    public int CollisionGroup { get; set; }

    /// <summary>Sweeps the body between steps, so a fast shell cannot pass through a thin plank.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (body is not null) body.EnableCcd = value;
        }
    }

    /// <summary>Velocity in world space. A kinematic body's velocity comes from its object's moves.</summary>
    public Vector3 Velocity
    {
        get => Built()?.Velocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Built() is { } b) b.Velocity = value.ToJitter();
        }
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Built()?.AngularVelocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Built() is { } b) b.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>The object's world position; setting it teleports the body and the object together.</summary>
    public Vector3 Position
    {
        get => Built() is { } b ? b.Position.ToNumerics() - Vector3.Transform(CenterOfMass, b.Orientation.ToNumerics()) : Transform.Position;
        set
        {
            Transform.Position = value;
            if (Built() is not null) TeleportToTransform();
        }
    }

    /// <summary>The object's world rotation; setting it turns the body and the object together.</summary>
    public Quaternion Rotation
    {
        get => Built()?.Orientation.ToNumerics() ?? Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Built() is not null) TeleportToTransform();
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Built()?.Position.ToNumerics() ?? Transform.TransformPoint(CenterOfMass);

    /// <summary>True while the body rests and the world skips it.</summary>
    /// <remarks>The physics library applies wake and sleep requests at the start of the next step.</remarks>
    public bool IsSleeping => body is not null && !body.IsActive;

    public void WakeUp() => Built()?.SetActivationState(true);

    /// <summary>Puts the body to rest from the next step, so that a castle built in place can start asleep.</summary>
    public void Sleep() => Built()?.SetActivationState(false);

    internal RigidBody? Body => body;

    protected internal override void OnEnable() => Scene.Physics.Register(this);

    protected internal override void OnDisable() => Scene.Physics.Unregister(this);

    protected internal override void OnDestroy() => Scene.Physics.Forget(this);

    /// <summary>Builds the body's shapes now if its colliders changed since the last build.</summary>
    internal void EnsureBuilt() => Scene.Physics.EnsureBuilt(this);

    internal void Adopt(RigidBody created)
    {
        body = created;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.Damping = (linearDamping, angularDamping);
        body.Friction = friction;
        body.Restitution = restitution;
        body.EnableCcd = continuousCollision;
        beginCollide ??= OnBeginCollide;
        body.BeginCollide += beginCollide;
    }

    internal RigidBody? Release()
    {
        var released = body;
        body = null;
        return released;
    }

    /// <summary>The centre of mass in the object's local frame (unscaled), as the world found it at the last build.</summary>
    private Vector3 CenterOfMass => Scene.Physics.BindingOf(this)?.CenterOfMass ?? Vector3.Zero;

    /// <summary>Both bodies of a new contact raise it; only the first body's handler records it.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        if (arbiter.Body1 == body) Scene.Physics.Contacts.Record(arbiter);
    }

    private RigidBody? Built()
    {
        EnsureBuilt();
        return body;
    }

    private void TeleportToTransform() => Scene.Physics.BindingOf(this)?.TeleportToTransform();

    private static float Fraction(float value, string name) =>
        value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(name, value, "Must be from 0 to 1.");
}
