using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A row of merlons from <see cref="From"/> to <see cref="To"/>, standing at their height, with a merlon at each end.</summary>
/// <remarks><c>merlon</c>: Length, height and depth of a merlon. <c>gap</c>: About how wide the crenels between merlons are.</remarks>
public sealed record BattlementsPiece(
    Vector3 From,
    Vector3 To,
    Vector3? Merlon = null,
    float Gap = Merlons.DefaultGap,
    BlockMaterial Material = BlockMaterial.Stone) : CastlePiece
{
    internal override string? FindProblem() =>
        Point("from", From)
        ?? Point("to", To)
        ?? Sides("merlon", Merlon ?? Merlons.DefaultSize)
        ?? Side("gap", Gap)
        ?? (From.Y != To.Y ? $"battlements stand level: from and to need the same height, not {From.Y} and {To.Y}" : null);

    internal override void Expand(CastleLayout layout) =>
        Merlons.WithEnds(layout, PlanLine.Between(From, To), From.Y, Merlon ?? Merlons.DefaultSize, Gap, Material);
}
