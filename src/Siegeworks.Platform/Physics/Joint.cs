using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>Joins the body on this object to <see cref="ConnectedBody"/> (or to the world) at <see cref="Anchor"/>.</summary>
/// <remarks>
/// The constraints are made at the first physics step when both bodies are in the world, from the poses of that
/// moment, and made again whenever either body is replaced (a body disabled and enabled again is a new body).
/// </remarks>
public abstract class Joint : Component
{
    private RigidBody? joinedBody;
    private RigidBody? joinedOther;
    private Rigidbody? connectedBody;

    /// <summary>The body joined to; null joins to a fixed point in the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            joinedOther = null;
        }
    }

    /// <summary>The joint's pivot in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    protected internal override void OnEnable() => Scene.Physics.AddJoint(this);

    protected internal override void OnDisable() => Scene.Physics.RemoveJoint(this);

    /// <summary>Makes or remakes the constraints now, from the poses of this moment, rather than at the world's next step.</summary>
    /// <remarks>A replay repeats only if bodies and constraints are made in the same order; a part that builds bodies and
    /// joins them as it goes keeps its order this way.</remarks>
    internal void ConnectNow() => Connect(Scene.Physics.World);

    /// <summary>Makes or remakes the constraints when the joined bodies changed.</summary>
    internal void Connect(World world)
    {
        var own = GetComponent<Rigidbody>();
        own?.EnsureBuilt();
        connectedBody?.EnsureBuilt();
        var body = own?.Body;
        var other = connectedBody is null ? world.NullBody : connectedBody.Body;
        if (body is null || other is null || body == other)
        {
            Disconnect(world);
            return;
        }
        if (body == joinedBody && other == joinedOther && IsIntact) return;
        Disconnect(world);
        Create(world, body, other, WorldAnchor(body));
        joinedBody = body;
        joinedOther = other;
    }

    internal void Disconnect(World world)
    {
        RemoveConstraints(world);
        joinedBody = null;
        joinedOther = null;
    }

    /// <summary>False once the physics library dropped the constraints with a removed body.</summary>
    private protected abstract bool IsIntact { get; }

    /// <summary>Where the constraints pivot, in world space, when they are made.</summary>
    private protected virtual JVector WorldAnchor(RigidBody body) => Transform.TransformPoint(Anchor).ToJitter();

    private protected abstract void Create(World world, RigidBody body, RigidBody other, JVector anchor);

    private protected abstract void RemoveConstraints(World world);

    private protected static void Remove(World world, Constraint? constraint)
    {
        if (constraint is { IsValid: true }) world.Remove(constraint);
    }
}
