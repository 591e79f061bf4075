namespace Siegeworks.Platform.Physics;

/// <summary>One trigger collider and the solid colliders it overlapped at the last step.</summary>
/// <remarks>Its two sets are lent by the tracker and go back to it when the trigger leaves the world.</remarks>
internal sealed class TriggerRecord(ColliderBinding trigger, HashSet<ColliderBinding> inside, HashSet<ColliderBinding> next)
{
    private HashSet<ColliderBinding> next = next;

    public ColliderBinding Trigger { get; } = trigger;

    public HashSet<ColliderBinding> Inside { get; private set; } = inside;

    /// <summary>The trigger left the world; its pairs end at the next step.</summary>
    public bool Detached { get; set; }

    /// <summary>An empty set to fill with this step's overlaps.</summary>
    public HashSet<ColliderBinding> BeginPass()
    {
        next.Clear();
        return next;
    }

    public void EndPass() => (Inside, next) = (next, Inside);

    /// <summary>Both sets, for the next record to use.</summary>
    public (HashSet<ColliderBinding> Inside, HashSet<ColliderBinding> Next) Sets => (Inside, next);
}
