using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>A collision shape on an object.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
