using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A straight wall in running bond from <see cref="From"/> to <see cref="To"/>, standing at their height;
/// odd courses end in half bricks so that no brick hangs over an end.</summary>
/// <remarks><c>brick</c>: Length, height and depth of a brick; the length is stretched a little so whole bricks fill the wall.</remarks>
public sealed record WallPiece(
    Vector3 From,
    Vector3 To,
    int Courses,
    Vector3? Brick = null,
    BlockMaterial Material = BlockMaterial.Stone,
    bool Battlements = false) : CastlePiece
{
    public static readonly Vector3 DefaultBrick = new(1.2f, 0.6f, 0.7f);

    public Vector3 BrickSize => Brick ?? DefaultBrick;

    /// <summary>The height of the wall's top course, where battlements or a floor stand.</summary>
    public float Top => From.Y + Courses * BrickSize.Y;

    internal override string? FindProblem() =>
        Point("from", From)
        ?? Point("to", To)
        ?? Count("courses", Courses)
        ?? Sides("brick", BrickSize)
        ?? (From.Y != To.Y ? $"a wall stands level: from and to need the same height, not {From.Y} and {To.Y}" : null)
        ?? (PlanLine.Between(From, To).Length < BrickSize.X ? "the wall is shorter than one brick" : null);

    internal override void Expand(CastleLayout layout)
    {
        var line = PlanLine.Between(From, To);
        var brick = BrickSize;
        for (int c = 0; c < Courses; c++)
            BrickRun.Bond(layout, line.At(0f, From.Y + c * brick.Y), line.Direction, line.Length, c, brick, Material);
        if (Battlements)
            Merlons.WithEnds(layout, line, Top, Merlons.DefaultSize with { Z = brick.Z }, Merlons.DefaultGap, Material);
    }
}
