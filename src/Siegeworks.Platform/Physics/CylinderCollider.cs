/*
 * Makes a cylinder shape from a checked radius and height at the object's scale, and requests a
 * rebuild when either changes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Siegeworks.Platform.Physics;

/// <summary>A cylinder along the local y axis, centred on <see cref="Collider.Center"/>.</summary>
public sealed class CylinderCollider : Collider
{
    private float radius = 0.5f;
    private float height = 1f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = Positive(value, nameof(Radius));
            GeometryChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = Positive(value, nameof(Height));
            GeometryChanged();
        }
    }

    /// <summary>
    /// The cross-section stays round, so the larger of the x and z scales sets the radius: 0.5 at
    /// scale (2, 3, -4) becomes 2.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(Scaled(height, scale.Y), Scaled(radius, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))));
}
