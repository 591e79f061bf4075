namespace Siegeworks.Platform.Physics;

/// <summary>A new contact, as the other side's collider sees it.</summary>
public readonly struct Collision(Collider collider)
{
    public Collider Collider { get; } = collider;
}
