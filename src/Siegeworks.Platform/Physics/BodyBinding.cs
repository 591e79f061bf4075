using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Siegeworks.Platform.Physics;

/// <summary>The world's record of one body: where its origin sits in its object, whether its shapes wait for a build,
/// and how it keeps pace with its object's pose across a step.</summary>
/// <remarks>Made the first time the body enters the world and kept until it is destroyed, so that the centre of mass
/// found at the last build still maps the object to the body while it is out of the world.</remarks>
internal sealed class BodyBinding(Rigidbody component)
{
    private int syncedPoseVersion;

    public Rigidbody Component { get; } = component;

    /// <summary>The centre of mass in the object's local frame (unscaled): where the body's origin sits.</summary>
    public Vector3 CenterOfMass { get; set; }

    public bool IsRegistered { get; set; }

    public bool ShapesDirty { get; set; }

    /// <summary>A body below another body: its object's pose is written after its ancestors'.</summary>
    public bool IsNested { get; set; }

    public int Depth { get; set; }

    public void MarkPoseSynced() => syncedPoseVersion = Component.Transform.PoseVersion;

    /// <summary>Before a step: a kinematic body heads for its object's pose; a dynamic one jumps to it if game code moved it.</summary>
    public void SyncBeforeStep(float dt)
    {
        if (Component.Body is not { } body) return;
        if (Component.IsKinematic) FollowTransform(body, dt);
        else if (Component.Transform.PoseVersion != syncedPoseVersion) TeleportToTransform();
    }

    /// <summary>After a step: the object takes the body's pose.</summary>
    public void WriteBack()
    {
        if (Component.Body is not { } body) return;
        var rotation = body.Orientation.ToNumerics();
        var transform = Component.Transform;
        transform.SetPositionAndRotation(body.Position.ToNumerics() - Vector3.Transform(CenterOfMass, rotation), rotation);
        syncedPoseVersion = transform.PoseVersion;
    }

    /// <summary>Puts the body where its object stands.</summary>
    public void TeleportToTransform()
    {
        if (Component.Body is not { } body) return;
        var transform = Component.Transform;
        var rotation = transform.Rotation;
        body.Orientation = rotation.ToJitter();
        body.Position = (transform.Position + Vector3.Transform(CenterOfMass, rotation)).ToJitter();
        syncedPoseVersion = transform.PoseVersion;
    }

    private void FollowTransform(RigidBody b, float dt)
    {
        var transform = Component.Transform;
        var rotation = transform.Rotation;
        var move = transform.Position + Vector3.Transform(CenterOfMass, rotation) - b.Position.ToNumerics();
        var turn = rotation * Quaternion.Conjugate(b.Orientation.ToNumerics());
        if (turn.W < 0f) turn = Quaternion.Negate(turn);
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sinHalf = axis.Length();
        if (move.LengthSquared() < 1e-12f && sinHalf < 1e-7f)
        {
            if (b.Velocity.LengthSquared() > 0f || b.AngularVelocity.LengthSquared() > 0f)
            {
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
            }
            return;
        }
        var angular = sinHalf < 1e-7f ? Vector3.Zero : axis / sinHalf * (2f * MathF.Atan2(sinHalf, turn.W) / dt);
        b.Velocity = (move / dt).ToJitter();
        b.AngularVelocity = angular.ToJitter();
    }
}
