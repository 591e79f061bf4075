namespace Siegeworks.Platform.Physics;

/// <summary>Hashes colliders by the world's numbering, so that sets of them iterate alike in every run.</summary>
internal sealed class ColliderIdComparer : IEqualityComparer<Collider>
{
    public static readonly ColliderIdComparer Instance = new();

    public bool Equals(Collider? x, Collider? y) => ReferenceEquals(x, y);

    public int GetHashCode(Collider obj) => obj.Id;
}
