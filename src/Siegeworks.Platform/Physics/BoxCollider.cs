/*
 * Checks a box size, reports changes so the shape is rebuilt, and makes the physics library's box
 * from it at the object's scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Siegeworks.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (full side lengths) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = new Vector3(Positive(value.X, nameof(Size)), Positive(value.Y, nameof(Size)), Positive(value.Z, nameof(Size)));
            GeometryChanged();
        }
    }

    /// <summary>
    /// Size (1, 2, 1) at scale (2, -1, 0) gives sides 2, 2 and 0.0001.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Scaled(size.X, scale.X), Scaled(size.Y, scale.Y), Scaled(size.Z, scale.Z));
}
