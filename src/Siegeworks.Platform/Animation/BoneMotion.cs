using System.Numerics;

namespace Siegeworks.Platform.Animation;

/// <summary>A turn about an axis of the skeleton's frame through the bone's pivot, <see cref="Degrees"/> at each moment.</summary>
public readonly record struct Swing(Vector3 Axis, Wave Degrees);

/// <summary>How one bone's drawing moves in the idle loop, on top of the motion of its parent bone.</summary>
/// <remarks>Directions are in the skeleton's frame (its root bone's), so a clip reads the same for every bone.</remarks>
public sealed record BoneMotion
{
    public static BoneMotion Still { get; } = new();

    /// <summary>Turns applied in order about the bone's pivot.</summary>
    public IReadOnlyList<Swing> Swings { get; init; } = [];

    public Vector3 BobDirection { get; init; } = Vector3.UnitY;

    /// <summary>A shift along <see cref="BobDirection"/>, in units.</summary>
    public Wave Bob { get; init; }

    /// <summary>A widening of the drawing across its local x and z, as a share of its width: a breath.</summary>
    public Wave Swell { get; init; }
}
