using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Siegeworks.Platform.Physics;

/// <summary>Finds trigger overlaps after each step and reports their beginnings and ends.</summary>
/// <remarks>
/// Each trigger's shape is tested against the solid shapes that the world's tree finds in its box, and the
/// result is compared with the last step's. Asking the tree every step, rather than waiting for the engine's
/// contact pairs, keeps pairs alive while both sides sleep: a block asleep in a static volume stays inside.
/// Every enter is matched by one exit: when either collider is disabled, destroyed or deactivated, or its body
/// leaves the world, the pair ends at the next step and the side still alive hears it.
/// The sets of triggers that left the world are kept for the next ones, in the order they were made: a level built
/// again gives each trigger the sets its forerunner filled, already grown to the overlaps of a collapse, so a
/// blast volume that takes in half a castle allocates nothing in steady play.
/// </remarks>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    private readonly List<TriggerRecord> records = [];
    private readonly List<TriggerEvent> pending = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly Queue<HashSet<ColliderBinding>> spareSets = [];

    public TriggerRecord Add(ColliderBinding trigger)
    {
        var record = new TriggerRecord(trigger, TakeSet(), TakeSet());
        records.Add(record);
        return record;
    }

    public void Update(DynamicTree tree)
    {
        bool anyDetached = false;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            Update(record, tree);
            anyDetached |= record.Detached;
        }
        if (anyDetached) RemoveDetached();
    }

    public void Dispatch()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            CallbackReach.TriggerVolume(e.Trigger, e.Other, e.Entered);
            CallbackReach.Trigger(e.Other, e.Trigger, e.Entered);
        }
        pending.Clear();
    }

    public void Clear() => pending.Clear();

    private void Update(TriggerRecord record, DynamicTree tree)
    {
        var now = record.BeginPass();
        var trigger = record.Trigger;
        if (!record.Detached && trigger.Shape is { } shape && TryGetPose(trigger, out var position, out var rotation))
        {
            shape.CalculateBoundingBox(rotation, position, out var box);
            candidates.Clear();
            tree.Query(candidates, box);
            for (int i = 0; i < candidates.Count; i++)
            {
                if (candidates[i] is not RigidBodyShape other || !physics.SolidShapes.TryGetValue(other.ShapeId, out var collider)) continue;
                if (!Interacts(trigger, collider)) continue;
                var otherBody = other.RigidBody;
                if (!NarrowPhase.Overlap(shape, other, rotation, otherBody.Orientation, position, otherBody.Position)) continue;
                if (now.Add(collider) && !record.Inside.Contains(collider)) pending.Add(new TriggerEvent(trigger, collider, true));
            }
        }
        foreach (var collider in record.Inside)
        {
            if (!now.Contains(collider)) pending.Add(new TriggerEvent(trigger, collider, false));
        }
        record.EndPass();
    }

    private void RemoveDetached()
    {
        int kept = 0;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (!record.Detached)
            {
                records[kept++] = record;
                continue;
            }
            var (inside, next) = record.Sets;
            inside.Clear();
            next.Clear();
            spareSets.Enqueue(inside);
            spareSets.Enqueue(next);
        }
        records.RemoveRange(kept, records.Count - kept);
    }

    private HashSet<ColliderBinding> TakeSet() => spareSets.TryDequeue(out var set) ? set : new HashSet<ColliderBinding>(ColliderIdComparer.Instance);

    private static bool Interacts(ColliderBinding trigger, ColliderBinding other)
    {
        var a = trigger.Owner;
        var b = other.Owner;
        if (a is null) return b is not null;
        if (b is null) return true;
        return a != b && !GroupFilter.SameGroup(a, b);
    }

    private static bool TryGetPose(ColliderBinding trigger, out JVector position, out JQuaternion rotation)
    {
        Vector3 framePosition;
        Quaternion frameRotation;
        if (trigger.Owner is { } owner)
        {
            if (owner.Body is not { } body)
            {
                position = default;
                rotation = default;
                return false;
            }
            framePosition = body.Position.ToNumerics();
            frameRotation = body.Orientation.ToNumerics();
        }
        else
        {
            var transform = trigger.Collider.Transform;
            framePosition = transform.Position;
            frameRotation = transform.Rotation;
        }
        position = (framePosition + Vector3.Transform(trigger.LocalPosition, frameRotation)).ToJitter();
        rotation = (frameRotation * trigger.LocalRotation).ToJitter();
        return true;
    }
}
