using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Siegeworks.Platform.Physics;

/// <summary>A hinge about <see cref="Axis"/> through the anchor, as a ragdoll's knee or a door.</summary>
public sealed class HingeJoint : Joint
{
    private Jitter2.Dynamics.Constraints.HingeJoint? hinge;

    /// <summary>The hinge axis in this object's local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>The turn allowed from the pose at which the joint is made, in degrees.</summary>
    public float MinAngle { get; set; } = -180f;

    public float MaxAngle { get; set; } = 180f;

    private protected override bool IsIntact => hinge is { HingeAngle.IsValid: true };

    private protected override void Create(World world, RigidBody body, RigidBody other, JVector anchor)
    {
        var axis = Transform.TransformDirection(Vector3.Normalize(Axis)).ToJitter();
        float min = Math.Clamp(MinAngle, -180f, 180f);
        float max = Math.Clamp(MaxAngle, min, 180f);
        var limit = min <= -180f && max >= 180f ? AngularLimit.Full : AngularLimit.FromDegree(min, max);
        hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, body, other, anchor, axis, limit, JointDrive.None);
    }

    private protected override void RemoveConstraints(World world)
    {
        if (hinge is { HingeAngle.IsValid: true }) hinge.Remove();
        hinge = null;
    }
}
