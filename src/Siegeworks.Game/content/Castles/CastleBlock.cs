using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>One block of an expanded castle in castle-local space: its solid, the centre of its bounds, its size
/// and its turn about the vertical axis in radians.</summary>
/// <remarks>Cylinders and cones have the size (diameter, height, diameter); a cone's base is its bottom.</remarks>
public readonly record struct CastleBlock(BlockShape Shape, Vector3 Center, Vector3 Size, float Yaw, BlockMaterial Material)
{
    public float Bottom => Center.Y - Size.Y * 0.5f;

    public float Top => Center.Y + Size.Y * 0.5f;

    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw);

    public float Volume => Shape switch
    {
        BlockShape.Cylinder => MathF.PI / 4f * Size.X * Size.Y * Size.Z,
        BlockShape.Cone => MathF.PI / 12f * Size.X * Size.Y * Size.Z,
        _ => Size.X * Size.Y * Size.Z,
    };

    /// <summary>A box whose bottom face is centred on <paramref name="bottom"/>, its length along <paramref name="direction"/>.</summary>
    public static CastleBlock Brick(Vector3 bottom, Vector3 direction, Vector3 size, BlockMaterial material) =>
        new(BlockShape.Box, bottom + new Vector3(0f, size.Y * 0.5f, 0f), size, YawOf(direction), material);

    /// <summary>The turn that points a block's length (its local x axis) along a horizontal direction.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(-direction.Z, direction.X);
}
