/*
 * Keeps one record per body and collider, found by reference, and turns their changes into
 * deferred rebuilds. Changes to a body or its colliders only set a dirty flag and queue the body;
 * EnsureBuilt later makes the rigid body if there is none and has the builder gather the
 * colliders. Colliders with no body above them go to the statics instead, where a solid one owns a
 * static body. Detaching keeps the record, and only Forget drops it.
 */
namespace Siegeworks.Platform.Physics;

/// <summary>The world's records of its bodies and colliders: they enter and leave it, change owners, and are built.</summary>
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<Rigidbody, BodyBinding> bodyBindings = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Collider, ColliderBinding> colliderBindings = new(ReferenceEqualityComparer.Instance);
    private int nextColliderId;

    internal BodyBinding? BindingOf(Rigidbody body) => bodyBindings.GetValueOrDefault(body);

    internal ColliderBinding? BindingOf(Collider collider) => colliderBindings.GetValueOrDefault(collider);

    internal void Register(Rigidbody body)
    {
        _ = World;
        if (!bodyBindings.TryGetValue(body, out var binding)) bodyBindings.Add(body, binding = new BodyBinding(body));
        // Must be set before the shapes are marked dirty below, because marking ignores
        // unregistered bodies.
        binding.IsRegistered = true;
        bodies.Add(binding);
        int depth = 0;
        for (var t = body.Transform.Parent; t is not null; t = t.Parent) depth++;
        binding.Depth = depth;
        // The search starts at the parent, so the body does not count itself as its own ancestor.
        binding.IsNested = body.Transform.Parent?.GameObject.GetComponentInParent<Rigidbody>() is not null;
        if (binding.IsNested) InsertByDepth(binding);
        MarkShapesDirty(binding);
    }

    internal void Unregister(Rigidbody body)
    {
        if (!bodyBindings.TryGetValue(body, out var binding)) return;
        binding.IsRegistered = false;
        // An entry left in the pending list is then skipped by EnsureBuilt, and a later Register
        // can queue the body afresh.
        binding.ShapesDirty = false;
        bodies.Remove(binding);
        if (binding.IsNested) nestedBodies.Remove(binding);
        if (body.Release() is { } released && world is not null)
        {
            // The shape ids are read from the body's own shape list, so they are forgotten before
            // the body is removed.
            builder.ForgetShapes(released);
            world.Remove(released);
        }
    }

    /// <summary>Drops the record of a body that is destroyed.</summary>
    internal void Forget(Rigidbody body) => bodyBindings.Remove(body);

    /// <summary>Drops the record of a collider that is destroyed.</summary>
    internal void Forget(Collider collider) => colliderBindings.Remove(collider);

    internal void MarkShapesDirty(Rigidbody body)
    {
        if (bodyBindings.TryGetValue(body, out var binding)) MarkShapesDirty(binding);
    }

    /// <summary>Builds the body's shapes now if its colliders changed since the last build.</summary>
    internal void EnsureBuilt(Rigidbody body)
    {
        if (bodyBindings.TryGetValue(body, out var binding)) EnsureBuilt(binding);
    }

    internal void Attach(Collider collider)
    {
        var w = World;
        if (!colliderBindings.TryGetValue(collider, out var binding))
            colliderBindings.Add(collider, binding = new ColliderBinding(collider, ++nextColliderId, Contacts));
        binding.IsAttached = true;
        if (collider.IsTrigger) binding.Trigger = triggers.Add(binding);
        var owner = collider.GameObject.GetComponentInParent<Rigidbody>();
        binding.Owner = owner;
        if (owner is not null)
        {
            // If the owner is not registered yet this does nothing; its own Register queues the
            // build, which gathers this collider because it is already marked attached.
            MarkShapesDirty(owner);
            return;
        }
        statics.Add(binding);
        binding.StaticDirty = true;
        // A static trigger gets no body, only a free shape made when it is placed.
        if (!collider.IsTrigger) binding.AdoptStaticBody(w.CreateRigidBody());
    }

    internal void Detach(Collider collider)
    {
        if (!colliderBindings.TryGetValue(collider, out var binding)) return;
        binding.IsAttached = false;
        if (binding.Trigger is { } record)
        {
            record.Detached = true;
            binding.Trigger = null;
        }
        // The owner's next build leaves this collider out, since gathering skips records that are
        // not attached.
        if (binding.Owner is { } owner) MarkShapesDirty(owner);
        else ReleaseStatic(binding);
    }

    internal void MarkGeometryDirty(ColliderBinding collider)
    {
        // One collider's size shifts the compound's centre of mass, so an owned collider has its
        // whole body rebuilt.
        if (collider.Owner is { } owner) MarkShapesDirty(owner);
        else collider.StaticDirty = true;
    }

    /// <summary>Moves a collider found under <paramref name="owner"/> from its old owner or from the statics.</summary>
    internal void Adopt(ColliderBinding collider, Rigidbody owner)
    {
        // Called while the new owner gathers its colliders, so only the previous owner needs
        // marking; a former static gives up its own body, which would otherwise stay in the world
        // beside the compound.
        if (collider.Owner is { } previous) MarkShapesDirty(previous);
        else ReleaseStatic(collider);
        collider.Owner = owner;
    }

    private void MarkShapesDirty(BodyBinding body)
    {
        // The flag keeps a body from being queued again before it is built: three collider changes
        // in a row add one entry.
        if (!body.IsRegistered || body.ShapesDirty) return;
        body.ShapesDirty = true;
        pendingBuilds.Add(body);
    }

    private void EnsureBuilt(BodyBinding body)
    {
        if (body.ShapesDirty && body.IsRegistered) Build(body);
    }

    /// <summary>Makes the body if needed and builds its shapes from its colliders now.</summary>
    private void Build(BodyBinding binding)
    {
        var component = binding.Component;
        if (component.Body is null)
        {
            var created = World.CreateRigidBody();
            // GroupFilter reads this tag to find the body's collision group.
            created.Tag = binding;
            component.Adopt(created);
        }
        // Cleared before building, so that a mark raised during the build queues another one
        // instead of being lost.
        binding.ShapesDirty = false;
        builder.Build(binding, component.Body!);
        binding.MarkPoseSynced();
    }

    private void ReleaseStatic(ColliderBinding collider)
    {
        statics.Remove(collider);
        collider.Shape = null;
        // Triggers stop here, having no body to remove.
        if (collider.ReleaseStaticBody() is not { } body) return;
        builder.ForgetShapes(body);
        world?.Remove(body);
    }

    private void InsertByDepth(BodyBinding body)
    {
        // Scans from the end to keep depths ascending, ancestors before descendants: depth 2
        // enters 1, 2, 3 after the existing 2.
        int at = nestedBodies.Count;
        while (at > 0 && nestedBodies[at - 1].Depth > body.Depth) at--;
        nestedBodies.Insert(at, body);
    }
}
