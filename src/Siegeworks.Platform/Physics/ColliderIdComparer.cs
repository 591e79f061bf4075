namespace Siegeworks.Platform.Physics;

/// <summary>Hashes colliders by the world's numbering, so that sets of them iterate alike in every run.</summary>
internal sealed class ColliderIdComparer : IEqualityComparer<ColliderBinding>
{
    public static readonly ColliderIdComparer Instance = new();

    public bool Equals(ColliderBinding? x, ColliderBinding? y) => ReferenceEquals(x, y);

    public int GetHashCode(ColliderBinding obj) => obj.Id;
}
