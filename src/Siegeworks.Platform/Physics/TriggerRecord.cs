namespace Siegeworks.Platform.Physics;

/// <summary>One trigger collider and the solid colliders it overlapped at the last step.</summary>
internal sealed class TriggerRecord(Collider trigger)
{
    private HashSet<Collider> next = new(ColliderIdComparer.Instance);

    public Collider Trigger { get; } = trigger;

    public HashSet<Collider> Inside { get; private set; } = new(ColliderIdComparer.Instance);

    /// <summary>The trigger left the world; its pairs end at the next step.</summary>
    public bool Detached { get; set; }

    /// <summary>An empty set to fill with this step's overlaps.</summary>
    public HashSet<Collider> BeginPass()
    {
        next.Clear();
        return next;
    }

    public void EndPass() => (Inside, next) = (next, Inside);
}
