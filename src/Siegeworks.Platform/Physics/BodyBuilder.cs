using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>Turns the colliders of a body's object tree into one compound shape whose origin is its centre of mass.</summary>
/// <remarks>
/// The physics library takes a body's origin as its centre of mass and neither shifts nor warns, so every shape
/// is placed relative to the centre of mass of the solid shapes, and the body keeps that offset to map its pose
/// to its object's. Trigger shapes are never attached: they add no mass and are tested by the trigger pass.
/// </remarks>
internal sealed class BodyBuilder(PhysicsWorld physics)
{
    private readonly List<ColliderBinding> colliders = [];
    private readonly List<(ColliderBinding Collider, RigidBodyShape Shape, Vector3 Position, Quaternion Rotation)> placed = [];

    public void Build(BodyBinding binding, RigidBody body)
    {
        var owner = binding.Component;
        colliders.Clear();
        Gather(owner.GameObject, owner);
        var framePosition = owner.Transform.Position;
        var frameRotation = owner.Transform.Rotation;

        DetachShapes(body);
        placed.Clear();
        float totalMass = 0f;
        var weighted = Vector3.Zero;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var placement = ColliderPlacement.InFrame(collider.Collider, framePosition, frameRotation);
            var shape = collider.Collider.CreateShape(placement.Scale);
            placed.Add((collider, shape, placement.Position, placement.Rotation));
            if (collider.Collider.IsTrigger) continue;
            shape.CalculateMassInertia(out _, out var centre, out float mass);
            weighted += mass * (placement.Position + Vector3.Transform(centre.ToNumerics(), placement.Rotation));
            totalMass += mass;
        }
        var centreOfMass = totalMass > 0f ? weighted / totalMass : Vector3.Zero;

        for (int i = 0; i < placed.Count; i++)
        {
            var (collider, shape, position, rotation) = placed[i];
            collider.LocalPosition = position - centreOfMass;
            collider.LocalRotation = rotation;
            if (collider.Collider.IsTrigger)
            {
                collider.Shape = shape;
                continue;
            }
            var attached = Offset(shape, collider.LocalPosition, rotation);
            body.AddShape(attached, MassInertiaUpdateMode.Preserve);
            collider.Shape = attached;
            physics.SolidShapes[attached.ShapeId] = collider;
        }
        body.SetMassInertia(owner.Mass);
        binding.CenterOfMass = centreOfMass;

        var position0 = (framePosition + Vector3.Transform(centreOfMass, frameRotation)).ToJitter();
        var rotation0 = frameRotation.ToJitter();
        if (!body.Position.Equals(position0)) body.Position = position0;
        if (!body.Orientation.Equals(rotation0)) body.Orientation = rotation0;
    }

    /// <summary>Places a static collider in its object's frame: a solid one on its own static body, a trigger as a free shape.</summary>
    /// <remarks>A move keeps the shape; only a new scale or size makes a new one.</remarks>
    public void PlaceStatic(ColliderBinding collider)
    {
        var transform = collider.Collider.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var placement = ColliderPlacement.InFrame(collider.Collider, position, rotation);
        bool reshape = collider.StaticDirty || collider.Shape is null || placement.Scale != collider.PlacedScale;
        collider.LocalPosition = placement.Position;
        collider.LocalRotation = placement.Rotation;
        collider.PlacedFrame = transform.LocalToWorld;
        collider.PlacedScale = placement.Scale;
        collider.StaticDirty = false;

        if (collider.StaticBody is not { } body)
        {
            if (reshape) collider.Shape = collider.Collider.CreateShape(placement.Scale);
            return;
        }
        if (reshape)
        {
            DetachShapes(body);
            var attached = Offset(collider.Collider.CreateShape(placement.Scale), placement.Position, placement.Rotation);
            body.AddShape(attached, MassInertiaUpdateMode.Preserve);
            collider.Shape = attached;
            physics.SolidShapes[attached.ShapeId] = collider;
        }
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
    }

    /// <summary>Forgets the colliders of a body's shapes, as the body leaves the world.</summary>
    public void ForgetShapes(RigidBody body)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++) physics.SolidShapes.Remove(shapes[i].ShapeId);
    }

    /// <summary>Takes a body's shapes out of the world and forgets their colliders.</summary>
    public void DetachShapes(RigidBody body)
    {
        ForgetShapes(body);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
    }

    /// <summary>The colliders on the object and on descendants that have no body of their own.</summary>
    private void Gather(GameObject obj, Rigidbody owner)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider component || physics.BindingOf(component) is not { IsAttached: true } collider) continue;
            if (collider.Owner != owner) physics.Adopt(collider, owner);
            colliders.Add(collider);
        }
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.GetComponent<Rigidbody>() is null) Gather(child, owner);
        }
    }

    private static RigidBodyShape Offset(RigidBodyShape shape, Vector3 position, Quaternion rotation)
    {
        bool turned = MathF.Abs(rotation.W) < 1f - 1e-6f;
        if (!turned && position.LengthSquared() < 1e-12f) return shape;
        return turned
            ? new TransformedShape(shape, position.ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter()))
            : new TransformedShape(shape, position.ToJitter());
    }
}
