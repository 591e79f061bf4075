using System.Numerics;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Game.Match;

/// <summary>The physics a match world runs with; the scene, the tests and the benchmarks all configure it here.</summary>
public static class MatchPhysics
{
    /// <summary>Two substeps let stacked blocks settle and fall asleep; one lets them creep.</summary>
    public const int Substeps = 2;

    /// <summary>The gravity under which a thrown shell flies the path the aiming line shows.</summary>
    public static Vector3 Gravity => Shoot.FlightGravity;

    public static void Configure(PhysicsWorld physics)
    {
        physics.Gravity = Gravity;
        physics.Substeps = Substeps;
    }
}
