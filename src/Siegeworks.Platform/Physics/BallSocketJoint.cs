using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Siegeworks.Platform.Physics;

/// <summary>A ball-and-socket joint whose swing stays within a cone about <see cref="Axis"/>, as a ragdoll's shoulder or hip.</summary>
public sealed class BallSocketJoint : Joint
{
    private BallSocket? socket;
    private ConeLimit? cone;
    private TwistAngle? twist;

    /// <summary>The cone's axis in this object's local space, as it points when the joint is made.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>The largest swing away from the axis, in degrees; 180 leaves the swing free.</summary>
    public float SwingLimit { get; set; } = 45f;

    /// <summary>The largest twist about the axis either way, in degrees; 180 leaves the twist free.</summary>
    public float TwistLimit { get; set; } = 180f;

    private protected override bool IsIntact => socket is { IsValid: true };

    private protected override void Create(World world, RigidBody body, RigidBody other, JVector anchor)
    {
        var axis = Transform.TransformDirection(Vector3.Normalize(Axis)).ToJitter();
        socket = world.CreateConstraint<BallSocket>(body, other);
        socket.Initialize(anchor);
        if (SwingLimit < 180f)
        {
            cone = world.CreateConstraint<ConeLimit>(body, other);
            cone.Initialize(axis, AngularLimit.FromDegree(0f, Math.Clamp(SwingLimit, 0f, 180f)));
        }
        if (TwistLimit < 180f)
        {
            float limit = Math.Clamp(TwistLimit, 0f, 180f);
            twist = world.CreateConstraint<TwistAngle>(body, other);
            twist.Initialize(axis, axis, AngularLimit.FromDegree(-limit, limit));
        }
    }

    private protected override void RemoveConstraints(World world)
    {
        Remove(world, socket);
        Remove(world, cone);
        Remove(world, twist);
        socket = null;
        cone = null;
        twist = null;
    }
}
