using System.Numerics;

namespace Siegeworks.Platform.Physics;

/// <summary>Where a sphere moved along a straight line first touches a solid collider.</summary>
/// <param name="Collider">The collider touched.</param>
/// <param name="Point">The world point where the sphere's surface meets the collider's.</param>
/// <param name="Normal">The collider's surface direction at <see cref="Point"/>, towards the sphere.</param>
/// <param name="Fraction">How far along the line the sphere's centre is when they touch: 0 at its start, 1 at its end.</param>
public readonly record struct SphereHit(Collider Collider, Vector3 Point, Vector3 Normal, float Fraction);
