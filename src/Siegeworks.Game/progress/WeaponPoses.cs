using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Progress;

/// <summary>Where a weapon's moving part stands at rest and fully drawn: the templates build it at rest and the match
/// draws it between the two.</summary>
public static class WeaponPoses
{
    /// <summary>The catapult arm's pitch at rest, in degrees: up and slightly back.</summary>
    public const float ArmRestPitch = -80f;

    /// <summary>How far the arm swings back toward level when fully drawn, in degrees.</summary>
    public const float ArmDrawSwing = 75f;

    private const float ArmYaw = 180f;

    /// <summary>The ballista's slider at rest, in the weapon's space.</summary>
    public static readonly Vector3 SliderRest = new(0f, 1.686f, 2.086f);

    /// <summary>The ballista's slider fully drawn, toward the player.</summary>
    public static readonly Vector3 SliderDrawn = new(0f, 0.5f, -2.345f);

    /// <summary>The arm drawn by <paramref name="draw"/>: 0 at rest, 1 fully drawn.</summary>
    public static Quaternion Arm(float draw) => Rotations.Euler(ArmRestPitch + ArmDrawSwing * draw, ArmYaw, 0f);
}
