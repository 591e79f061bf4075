/*
 * Turns a column into a stack of equal blocks: FindProblem returns the first complaint about its
 * values, and Expand splits the height evenly and adds the drums from the bottom up.
 */
using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A column or pillar standing on <see cref="At"/>, stacked from <see cref="Drums"/> equal drums.</summary>
public sealed record ColumnPiece(
    Vector3 At,
    float Height,
    float Width,
    int Drums = 1,
    ColumnShape Shape = ColumnShape.Round,
    BlockMaterial Material = BlockMaterial.Stone) : CastlePiece
{
    public float Top => At.Y + Height;

    internal override string? FindProblem() => Point("at", At) ?? Side("height", Height) ?? Side("width", Width) ?? Count("drums", Drums);

    internal override void Expand(CastleLayout layout)
    {
        float drum = Height / Drums;
        var size = new Vector3(Width, drum, Width);
        var shape = Shape == ColumnShape.Round ? BlockShape.Cylinder : BlockShape.Box;
        // Blocks are placed by their centre, hence the half: height 3 in 3 drums gives centres
        // 0.5, 1.5 and 2.5 above At.
        for (int i = 0; i < Drums; i++)
            layout.Add(new CastleBlock(shape, At + new Vector3(0f, (i + 0.5f) * drum, 0f), size, 0f, Material));
    }
}
