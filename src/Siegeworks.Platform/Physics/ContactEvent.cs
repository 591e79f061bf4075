using System.Numerics;

namespace Siegeworks.Platform.Physics;

/// <summary>A contact that began during the last step, between the colliders of the arbiter's first and second body.</summary>
/// <remarks>The normal is the way the second side is pushed; the velocity is the second side's relative to the first.</remarks>
internal readonly record struct ContactEvent(ColliderBinding First, ColliderBinding Second, Vector3 Point, Vector3 NormalOnSecond, Vector3 SecondRelativeToFirst);
