namespace Siegeworks.Platform.Physics;

/// <summary>One trigger collider and the solid colliders it overlapped at the last step.</summary>
/// <remarks>Its two sets are lent by the tracker and go back to it when the trigger leaves the world.</remarks>
internal sealed class TriggerRecord(Collider trigger, HashSet<Collider> inside, HashSet<Collider> next)
{
    private HashSet<Collider> next = next;

    public Collider Trigger { get; } = trigger;

    public HashSet<Collider> Inside { get; private set; } = inside;

    /// <summary>The trigger left the world; its pairs end at the next step.</summary>
    public bool Detached { get; set; }

    /// <summary>An empty set to fill with this step's overlaps.</summary>
    public HashSet<Collider> BeginPass()
    {
        next.Clear();
        return next;
    }

    public void EndPass() => (Inside, next) = (next, Inside);

    /// <summary>Both sets, for the next record to use.</summary>
    public (HashSet<Collider> Inside, HashSet<Collider> Next) Sets => (Inside, next);
}
