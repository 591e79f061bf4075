using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A hill for a castle to stand on: stepped tiers of rock, each narrower than the one below, that never move.</summary>
/// <remarks><c>size</c>: Extent along x, total height, extent along z of the lowest tier. <c>step</c>: How far each tier stands in from the edge of the one below, on every side.</remarks>
public sealed record MoundPiece(
    Vector3 At,
    Vector3 Size,
    int Tiers = 1,
    float Step = 1f,
    BlockMaterial Material = BlockMaterial.Rock) : CastlePiece
{
    /// <summary>The most tiers a mound may have.</summary>
    public const int MaxTiers = 20;

    public float Top => At.Y + Size.Y;

    internal override string? FindProblem() =>
        Point("at", At)
        ?? Sides("size", Size)
        ?? Count("tiers", Tiers, MaxTiers)
        ?? ContentRange.Check("step", Step, 0f, Reach)
        ?? (MathF.Min(Size.X, Size.Z) - 2f * Step * (Tiers - 1) <= 0f ? "the top tier has no room left: fewer tiers or a smaller step" : null);

    internal override void Expand(CastleLayout layout)
    {
        float tier = Size.Y / Tiers;
        for (int i = 0; i < Tiers; i++)
        {
            var size = new Vector3(Size.X - 2f * Step * i, tier, Size.Z - 2f * Step * i);
            layout.AddFooting(new CastleBlock(BlockShape.Box, At + new Vector3(0f, (i + 0.5f) * tier, 0f), size, 0f, Material));
        }
    }
}
