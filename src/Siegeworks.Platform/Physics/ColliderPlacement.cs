using System.Numerics;

namespace Siegeworks.Platform.Physics;

/// <summary>Where a collider sits in a body's frame: the scale it takes, its centre and its turn.</summary>
internal readonly record struct ColliderPlacement(Vector3 Scale, Vector3 Position, Quaternion Rotation)
{
    /// <summary>The collider's placement in an unscaled frame at <paramref name="framePosition"/>, turned by <paramref name="frameRotation"/>.</summary>
    /// <remarks>The frame of a static collider is its own object, which leaves only the object's scale and the centre.</remarks>
    public static ColliderPlacement InFrame(Collider collider, Vector3 framePosition, Quaternion frameRotation)
    {
        var toFrame = Matrix4x4.CreateTranslation(-framePosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(frameRotation));
        var m = collider.Transform.LocalToWorld * toFrame;
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        var rotation = Quaternion.Identity;
        if (scale.X > 0f && scale.Y > 0f && scale.Z > 0f)
        {
            x /= scale.X;
            y /= scale.Y;
            z /= scale.Z;
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }
        return new ColliderPlacement(scale, Vector3.Transform(collider.Center, m), rotation);
    }
}
