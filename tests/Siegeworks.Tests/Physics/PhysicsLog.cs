/*
 * Turns trigger and collision callbacks into short text entries in the order they arrive, so a
 * test can compare a whole history with a list.
 */
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Physics;

/// <summary>Records the physics callbacks its object hears, and can run an action on each.</summary>
internal sealed class PhysicsLog : Component
{
    public List<string> Entries { get; } = [];

    public List<Collision> Collisions { get; } = [];

    public Action<PhysicsLog, GameObject>? OnEvent { get; set; }

    protected internal override void OnTriggerEnter(Collider other) => Note("enter " + other.GameObject.Name, other.GameObject);

    protected internal override void OnTriggerExit(Collider other) => Note("exit " + other.GameObject.Name, other.GameObject);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        // Stored before Note runs, so an OnEvent action can already find this collision in the
        // list.
        Collisions.Add(collision);
        Note("hit " + collision.GameObject.Name, collision.GameObject);
    }

    private void Note(string entry, GameObject other)
    {
        // The entry is added first, so the action sees a log that includes its own event.
        Entries.Add(entry);
        OnEvent?.Invoke(this, other);
    }
}
