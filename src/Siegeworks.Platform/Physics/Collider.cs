using System.Numerics;
using Jitter2.Collision.Shapes;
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
    public Rigidbody? AttachedRigidbody => Binding?.Owner;

    /// <summary>Makes the shape at the object's scale, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal override void OnEnable() => Scene.Physics.Attach(this);

    protected internal override void OnDisable() => Scene.Physics.Detach(this);

    protected internal override void OnDestroy() => Scene.Physics.Forget(this);

    /// <summary>Rebuilds the shape after a size setting changed.</summary>
    protected void GeometryChanged()
    {
        if (Binding is { IsAttached: true } binding) Scene.Physics.MarkGeometryDirty(binding);
    }

    /// <summary>The world's record of this collider; none before the collider is first enabled on an object, as when
    /// its sizes are set in an initializer.</summary>
    private ColliderBinding? Binding => GameObject is null ? null : Scene.Physics.BindingOf(this);

    private void Reattach()
    {
        if (Binding is not { IsAttached: true }) return;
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
