/*
 * Turns a radius and the object's scale into the sphere shape that the physics library collides
 * with.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Siegeworks.Platform.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = Positive(value, nameof(Radius));
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Signs are dropped so a mirrored axis counts by its size: scale (-3, 1, 2) gives the
        // factor 3, not 2.
        var abs = Vector3.Abs(scale);
        return new SphereShape(Scaled(radius, MathF.Max(abs.X, MathF.Max(abs.Y, abs.Z))));
    }
}
