using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Level;

/// <summary>Turns a cloud layer slowly about its own up axis.</summary>
public sealed class CloudsGen : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed;
    private Transform? clouds;

    protected override void Start() => clouds = Transform;

    protected override void Update() => clouds?.Rotate(Vector3.UnitY, speed * Scene.Time.DeltaTime);
}
