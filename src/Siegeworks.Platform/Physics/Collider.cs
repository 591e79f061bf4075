using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>A collision shape on an object: solid, or a trigger that reports overlaps without pushing.</summary>
/// <remarks>
/// The collider belongs to the nearest <see cref="Rigidbody"/> on its object or an ancestor, found when it is
/// enabled (move it under another body by disabling and enabling it), and moves with that body as part of one
/// compound shape; under a disabled body it takes no part. With no body above it, it is static and follows its
/// object's moves. A body's shapes take their objects' scale when the body is built: at the first physics step,
/// and again whenever one of its colliders changes. Colliders of disabled components or inactive objects take
/// no part in the world.
/// </remarks>
public abstract class Collider : Component
{
    private Action<Arbiter>? beginCollide;
    private bool isTrigger;
    private Vector3 center;

    /// <summary>A trigger reports <see cref="Component.OnTriggerEnter"/> and <see cref="Component.OnTriggerExit"/> and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Reattach();
        }
    }

    /// <summary>The centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            GeometryChanged();
        }
    }

    /// <summary>The body this collider moves with; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Owner;

    internal Rigidbody? Owner { get; set; }

    /// <summary>Numbered by the world in the order colliders first appear, so that sets of colliders iterate the same way in every run.</summary>
    internal int Id { get; set; }

    /// <summary>The solid shape attached to a body, or a trigger's free shape that is only tested, never simulated.</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The shape's pose in its body's frame (about the centre of mass), or in its own object's frame when static.</summary>
    internal Vector3 LocalPosition { get; set; }

    internal Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>The body of a static solid collider, which has one of its own.</summary>
    internal RigidBody? StaticBody { get; set; }

    /// <summary>The object's world matrix when a static collider was last placed; a change moves it.</summary>
    internal Matrix4x4 PlacedFrame { get; set; }

    /// <summary>The scale the static shape was made for; a change of scale remakes it, a move only moves it.</summary>
    internal Vector3 PlacedScale { get; set; }

    internal bool IsAttached { get; set; }

    internal bool StaticDirty { get; set; }

    internal TriggerRecord? Trigger { get; set; }

    /// <summary>Makes the shape at the object's scale, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Gives a static solid collider its body, which reports its new contacts.</summary>
    internal void AdoptStaticBody(RigidBody body)
    {
        StaticBody = body;
        body.Tag = this;
        body.MotionType = MotionType.Static;
        beginCollide ??= OnBeginCollide;
        body.BeginCollide += beginCollide;
    }

    protected internal override void OnEnable() => Scene.Physics.Attach(this);

    protected internal override void OnDisable() => Scene.Physics.Detach(this);

    /// <summary>Rebuilds the shape after a size setting changed.</summary>
    protected void GeometryChanged()
    {
        if (IsAttached) Scene.Physics.MarkGeometryDirty(this);
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        if (arbiter.Body1 == StaticBody) Scene.Physics.Contacts.Record(arbiter);
    }

    private void Reattach()
    {
        if (!IsAttached) return;
        Scene.Physics.Detach(this);
        Scene.Physics.Attach(this);
    }

    /// <summary>A size that the physics library accepts: positive and finite.</summary>
    private protected static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "Must be positive and finite.");

    /// <summary>The object's scale as a shape may take it: signs dropped, never quite zero.</summary>
    private protected static float Scaled(float size, float scale) => MathF.Max(size * MathF.Abs(scale), MinimumExtent);

    private const float MinimumExtent = 1e-4f;
}
