using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>Timber planks laid side by side, their bottom face centred on <see cref="At"/>: a floor across walls, a
/// tower's platform or a bridge.</summary>
/// <remarks><c>size</c>: Extent along x, thickness of a plank, extent along z. <c>along</c>: The direction the planks run in; they span the floor's whole extent that way. <c>plank</c>: About how wide a plank is; the width is adjusted so whole planks cover the floor.</remarks>
public sealed record FloorPiece(
    Vector3 At,
    Vector3 Size,
    Axis Along = Axis.X,
    float Plank = 0.5f,
    BlockMaterial Material = BlockMaterial.Timber) : CastlePiece
{
    public float Top => At.Y + Size.Y;

    internal override string? FindProblem() => Point("at", At) ?? Sides("size", Size) ?? Side("plank", Plank);

    internal override void Expand(CastleLayout layout)
    {
        var direction = Along == Axis.X ? Vector3.UnitX : Vector3.UnitZ;
        var across = Along == Axis.X ? Vector3.UnitZ : Vector3.UnitX;
        float length = Along == Axis.X ? Size.X : Size.Z;
        float width = Along == Axis.X ? Size.Z : Size.X;
        int count = BrickRun.Count(width, Plank);
        float plank = width / count;
        var size = new Vector3(length, Size.Y, plank - BrickRun.Joint);
        for (int i = 0; i < count; i++)
        {
            var bottom = At + across * (-width * 0.5f + (i + 0.5f) * plank);
            layout.Add(CastleBlock.Brick(bottom, direction, size, Material));
        }
    }
}
