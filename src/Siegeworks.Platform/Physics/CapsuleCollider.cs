using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Siegeworks.Platform.Physics;

/// <summary>A capsule along the local y axis; <see cref="Height"/> is the full height, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = Positive(value, nameof(Radius));
            GeometryChanged();
        }
    }

    /// <summary>The full height; a height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = Positive(value, nameof(Height));
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float r = Scaled(radius, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        float h = Scaled(height, scale.Y);
        return new CapsuleShape(r, MathF.Max(h - 2f * r, 0f));
    }
}
