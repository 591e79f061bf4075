using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Siegeworks.Platform.Physics;

/// <summary>The world's record of one collider: the body it moves with, its shape, and where that shape sits.</summary>
/// <remarks>
/// Made the first time the collider enters the world and kept until the collider is destroyed, so that a collider
/// disabled and enabled again keeps its number and the pairs it is in; <see cref="IsAttached"/> says whether it takes
/// part now.
/// </remarks>
internal sealed class ColliderBinding(Collider collider, int id, ContactRecorder contacts)
{
    private Action<Arbiter>? beginCollide;

    public Collider Collider { get; } = collider;

    /// <summary>Numbered by the world in the order colliders first appear, so that sets of colliders hash alike in every run.</summary>
    public int Id { get; } = id;

    public bool IsAttached { get; set; }

    /// <summary>The body the collider moves with; null while it is static.</summary>
    public Rigidbody? Owner { get; set; }

    /// <summary>The solid shape attached to a body, or a trigger's free shape that is only tested, never simulated.</summary>
    public RigidBodyShape? Shape { get; set; }

    /// <summary>The shape's pose in its body's frame (about the centre of mass), or in its own object's frame when static.</summary>
    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>The body of a static solid collider, which has one of its own.</summary>
    public RigidBody? StaticBody { get; private set; }

    /// <summary>The object's world matrix when a static collider was last placed; a change moves it.</summary>
    public Matrix4x4 PlacedFrame { get; set; }

    /// <summary>The scale the static shape was made for; a change of scale remakes it, a move only moves it.</summary>
    public Vector3 PlacedScale { get; set; }

    public bool StaticDirty { get; set; }

    public TriggerRecord? Trigger { get; set; }

    /// <summary>Gives a static solid collider its body, which reports its new contacts.</summary>
    public void AdoptStaticBody(RigidBody body)
    {
        StaticBody = body;
        body.Tag = this;
        body.MotionType = MotionType.Static;
        beginCollide ??= OnBeginCollide;
        body.BeginCollide += beginCollide;
    }

    /// <summary>Takes back the static body, for the world to remove.</summary>
    public RigidBody? ReleaseStaticBody()
    {
        var released = StaticBody;
        StaticBody = null;
        return released;
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        if (arbiter.Body1 == StaticBody) contacts.Record(arbiter);
    }
}
