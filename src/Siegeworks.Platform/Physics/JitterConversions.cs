using System.Numerics;
using Jitter2.LinearMath;

namespace Siegeworks.Platform.Physics;

/// <summary>The one place where the game's maths meets the physics library's.</summary>
/// <remarks>Both quaternion types store x, y, z, w and rotate the same way, so the copies are exact.</remarks>
internal static class JitterConversions
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
