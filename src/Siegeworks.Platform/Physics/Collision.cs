using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>A new contact between two solid colliders, as one side sees the other.</summary>
/// <remarks>A value type so that delivering a contact allocates nothing.</remarks>
public readonly struct Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's body; null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other side's object: the object of its body, or of its collider when it is static.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    /// <summary>A world point where the two touch.</summary>
    public Vector3 Point { get; }

    /// <summary>The contact direction from the other side towards this one: the way this side is pushed.</summary>
    public Vector3 Normal { get; }

    /// <summary>The other side's velocity relative to this side at the contact point, as the contact began.</summary>
    public Vector3 RelativeVelocity { get; }
}
