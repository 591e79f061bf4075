using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A hollow tower standing on <see cref="At"/>: square with interlocked corners or round with staggered
/// courses, with an optional timber floor on top, battlements round its edge and a cone roof as a block of its own.</summary>
/// <remarks><c>size</c>: Outer width (along x) of a square tower, outer diameter of a round one. <c>depth</c>: Outer
/// depth (along z) of a square tower, for an oblong one; 0 for a square. <c>brick</c>: Length, height and depth of a brick; the depth is the thickness of the tower's wall. <c>roofHeight</c>: Height of the cone; 0 for one in proportion to the tower.</remarks>
public sealed record TowerPiece(
    Vector3 At,
    float Size,
    int Courses,
    TowerShape Shape = TowerShape.Square,
    Vector3? Brick = null,
    BlockMaterial Material = BlockMaterial.Stone,
    bool Floor = false,
    bool Battlements = false,
    RoofKind Roof = RoofKind.None,
    float RoofHeight = 0f,
    float Depth = 0f) : CastlePiece
{
    public const float PlankThickness = 0.16f;
    private const float PlankWidth = 0.5f;
    private const float RoofOverhang = 0.3f;

    public Vector3 BrickSize => Brick ?? WallPiece.DefaultBrick;

    private float DepthZ => Shape == TowerShape.Square && Depth > 0f ? Depth : Size;

    /// <summary>The height of the tower's last course.</summary>
    public float WallTop => At.Y + Courses * BrickSize.Y;

    /// <summary>The height a defender or a roof stands at: the floor's top if there is one, else the last course.</summary>
    public float Top => WallTop + (Floor ? PlankThickness : 0f);

    private Vector3 Merlon => Merlons.DefaultSize with { Z = MathF.Min(BrickSize.Z, Merlons.DefaultSize.Z) };

    internal override string? FindProblem() =>
        Point("at", At)
        ?? Side("size", Size)
        ?? Count("courses", Courses)
        ?? Sides("brick", BrickSize)
        ?? ContentRange.Check("roofHeight", RoofHeight, 0f, MaxSide)
        ?? ContentRange.Check("depth", Depth, 0f, MaxSide)
        ?? (Depth > 0f && Shape == TowerShape.Round ? "only a square tower takes a depth" : null)
        ?? (MathF.Min(Size, DepthZ) < 2f * BrickSize.Z + 0.5f ? $"a tower of size {Size} by {DepthZ} is too small for walls {BrickSize.Z} thick" : null);

    internal override void Expand(CastleLayout layout)
    {
        if (Shape == TowerShape.Square) SquareWalls(layout);
        else RoundWalls(layout);
        if (Floor) TopFloor(layout);
        if (Battlements)
        {
            if (Shape == TowerShape.Square) SquareBattlements(layout);
            else Merlons.Ring(layout, At with { Y = 0f }, Size * 0.5f - Merlon.Z * 0.5f, Top, Merlon, Merlons.DefaultGap, Material);
        }
        if (Roof != RoofKind.None) ConeRoof(layout);
    }

    private void SquareWalls(CastleLayout layout)
    {
        var brick = BrickSize;
        float halfX = Size * 0.5f;
        float halfZ = DepthZ * 0.5f;
        float d = brick.Z;
        // On each face the courses alternate between spanning the corners and fitting between the other faces.
        var (fullX, shortX) = Counts(Size, brick.X, d);
        var (fullZ, shortZ) = Counts(DepthZ, brick.X, d);
        for (int c = 0; c < Courses; c++)
        {
            float y = At.Y + c * brick.Y;
            bool xFull = c % 2 == 0;
            for (int side = -1; side <= 1; side += 2)
            {
                float z = At.Z + side * (halfZ - d * 0.5f);
                float x = At.X + side * (halfX - d * 0.5f);
                if (xFull)
                {
                    BrickRun.Lay(layout, new Vector3(At.X - halfX, y, z), Vector3.UnitX, Size, fullX, brick, false, Material);
                    BrickRun.Lay(layout, new Vector3(x, y, At.Z - halfZ + d), Vector3.UnitZ, DepthZ - 2f * d, shortZ, brick, false, Material);
                }
                else
                {
                    BrickRun.Lay(layout, new Vector3(x, y, At.Z - halfZ), Vector3.UnitZ, DepthZ, fullZ, brick, false, Material);
                    BrickRun.Lay(layout, new Vector3(At.X - halfX + d, y, z), Vector3.UnitX, Size - 2f * d, shortX, brick, false, Material);
                }
            }
        }
    }

    /// <summary>Brick counts for a face spanning the corners and for one between them, chosen so their joints miss.</summary>
    private static (int Full, int Short) Counts(float face, float brickLength, float wall)
    {
        int full = BrickRun.Count(face, brickLength);
        float inner = face - 2f * wall;
        int best = BrickRun.Count(inner, brickLength);
        foreach (int candidate in new[] { best, best + 1, best - 1 })
        {
            if (candidate >= 1 && JointsMiss(face, full, inner, candidate, brickLength)) return (full, candidate);
        }
        return (full, best);
    }

    private static bool JointsMiss(float face, int fullCount, float inner, int innerCount, float brickLength)
    {
        for (int i = 1; i < innerCount; i++)
        {
            float innerJoint = -inner * 0.5f + i * inner / innerCount;
            for (int j = 1; j < fullCount; j++)
            {
                float outerJoint = -face * 0.5f + j * face / fullCount;
                if (MathF.Abs(innerJoint - outerJoint) < 0.2f * brickLength) return false;
            }
        }
        return true;
    }

    private void RoundWalls(CastleLayout layout)
    {
        var brick = BrickSize;
        float middle = (Size - brick.Z) * 0.5f;
        float inner = Size * 0.5f - brick.Z;
        int count = Math.Max(6, (int)MathF.Round(2f * MathF.PI * middle / brick.X));
        // Bricks as long as the inner circle allows, so neighbours meet at their inner corners and nowhere else.
        float length = 2f * inner * MathF.Tan(MathF.PI / count) - BrickRun.Joint;
        var size = new Vector3(length, brick.Y, brick.Z);
        for (int c = 0; c < Courses; c++)
        {
            float y = At.Y + c * brick.Y;
            float turn = c % 2 == 0 ? 0f : MathF.PI / count;
            for (int i = 0; i < count; i++)
            {
                float angle = turn + 2f * MathF.PI * i / count;
                var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                var tangent = new Vector3(-outward.Z, 0f, outward.X);
                layout.Add(CastleBlock.Brick(new Vector3(At.X, y, At.Z) + outward * middle, tangent, size, Material));
            }
        }
    }

    private void TopFloor(CastleLayout layout)
    {
        if (Shape == TowerShape.Round)
        {
            // A round platform is one disc of timber: it covers the ring and gives merlons and roof a level footing.
            var disc = new Vector3(Size, PlankThickness, Size);
            layout.Add(new CastleBlock(BlockShape.Cylinder, new Vector3(At.X, WallTop + PlankThickness * 0.5f, At.Z), disc, 0f, BlockMaterial.Timber));
            return;
        }
        var floor = new FloorPiece(At with { Y = WallTop }, new Vector3(Size, PlankThickness, DepthZ), Size <= DepthZ ? Axis.X : Axis.Z, PlankWidth);
        floor.Expand(layout);
    }

    private void SquareBattlements(CastleLayout layout)
    {
        var merlon = Merlon;
        float halfX = Size * 0.5f;
        float halfZ = DepthZ * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            float z = At.Z + side * (halfZ - merlon.Z * 0.5f);
            float x = At.X + side * (halfX - merlon.Z * 0.5f);
            var front = PlanLine.Between(new Vector3(At.X - halfX, Top, z), new Vector3(At.X + halfX, Top, z));
            Merlons.WithEnds(layout, front, Top, merlon, Merlons.DefaultGap, Material);
            var flank = PlanLine.Between(new Vector3(x, Top, At.Z - halfZ + merlon.Z), new Vector3(x, Top, At.Z + halfZ - merlon.Z));
            Merlons.Between(layout, flank, Top, merlon, Merlons.DefaultGap, Material);
        }
    }

    private void ConeRoof(CastleLayout layout)
    {
        float half = MathF.Min(Size, DepthZ) * 0.5f;
        float radius = Battlements ? half - Merlon.Z - 0.05f : half + RoofOverhang;
        float height = RoofHeight > 0f ? RoofHeight : radius * 1.4f;
        var material = Roof == RoofKind.Red ? BlockMaterial.RedRoof : BlockMaterial.SlateRoof;
        layout.Add(new CastleBlock(BlockShape.Cone, new Vector3(At.X, Top + height * 0.5f, At.Z), new Vector3(2f * radius, height, 2f * radius), 0f, material));
    }
}
