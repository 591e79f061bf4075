using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>One block whose bottom face is centred on <see cref="At"/>, turned by <see cref="Yaw"/> degrees about the vertical.</summary>
/// <remarks><c>size</c>: Along its own x, its height, along its own z; a cylinder or cone takes x and z as its diameter.</remarks>
public sealed record BlockPiece(
    Vector3 At,
    Vector3 Size,
    BlockShape Shape = BlockShape.Box,
    float Yaw = 0f,
    BlockMaterial Material = BlockMaterial.Stone) : CastlePiece
{
    public float Top => At.Y + Size.Y;

    internal override string? FindProblem() =>
        Point("at", At)
        ?? Sides("size", Size)
        ?? ContentRange.Check("yaw", Yaw, -360f, 360f)
        ?? (Shape != BlockShape.Box && Size.X != Size.Z ? "a cylinder or cone needs the same size along x and z" : null);

    internal override void Expand(CastleLayout layout) =>
        layout.Add(new CastleBlock(Shape, At + new Vector3(0f, Size.Y * 0.5f, 0f), Size, Yaw * MathF.PI / 180f, Material));
}
