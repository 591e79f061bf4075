using System.Numerics;
using Siegeworks.Game.Content.Data;

namespace Siegeworks.Game.Content.Castles;

/// <summary>The rules a castle's pieces and spawn points must keep to stand and be fair, checked on the expanded blocks.</summary>
/// <remarks>A castle that breaks one would fall apart by itself or hide a defender inside a wall, so it is refused
/// when the content loads, naming the piece or the spawn point.</remarks>
public static class CastleRules
{
    /// <summary>Above this a collapse no longer fits the physics budget of a frame.</summary>
    public const int MaxBlocks = 400;

    /// <summary>Mound tiers never move, so they cost the physics little, but every check below compares each solid
    /// with every other.</summary>
    public const int MaxFootings = 40;

    /// <summary>How far solids may seem to press into each other before it counts as an overlap: rounding, not design.</summary>
    private const float Touch = 0.002f;

    /// <summary>Faces closer than this in height meet.</summary>
    private const float Level = 0.01f;

    /// <summary>How far inside what holds it up a block's centre must lie.</summary>
    private const float Balance = 0.02f;

    /// <summary>Half the width of the patch under a defender's feet that must be solid.</summary>
    private const float Feet = 0.15f;

    /// <summary>Throws a <see cref="ContentException"/> naming the first rule broken; returns the expanded layout.</summary>
    public static CastleLayout Check(string file, CastleData castle)
    {
        for (int i = 0; i < castle.Pieces.Length; i++)
        {
            var problem = castle.Pieces[i] is { } piece ? piece.FindProblem() : "the piece is null";
            if (problem is not null) throw new ContentException(file, PieceEntry(i), problem);
        }
        var layout = CastleLayout.Expand(castle.Pieces);
        if (layout.PieceOverLimit is { } over)
        {
            throw new ContentException(file, PieceEntry(over), layout.FootingsOverLimit
                ? $"with this piece the castle has more than the {MaxFootings} mound tiers it may stand on"
                : $"with this piece the castle has more than the {MaxBlocks} blocks a collapse can afford");
        }
        if (layout.Blocks.Count == 0) throw new ContentException(file, "pieces", "the castle has no block");

        var solids = new Solids(layout);
        CheckOverlaps(file, solids);
        CheckSupport(file, solids);
        CheckSpawns(file, castle, solids);
        return layout;
    }

    private static string PieceEntry(int piece) => $"pieces[{piece}]";

    private static void CheckOverlaps(string file, Solids solids)
    {
        for (int i = 0; i < solids.Count; i++)
        {
            for (int j = i + 1; j < solids.Count; j++)
            {
                if (solids.Overlap(i, j) > Touch)
                    throw new ContentException(file, solids.Entry(i), $"{solids.Describe(i)} overlaps {solids.Describe(j)} of {solids.Entry(j)}");
            }
        }
    }

    private static void CheckSupport(string file, Solids solids)
    {
        var contact = new List<Vector2>();
        for (int i = 0; i < solids.BlockCount; i++)
        {
            var block = solids[i];
            if (block.Bottom < -Level) throw new ContentException(file, solids.Entry(i), $"{solids.Describe(i)} reaches below the ground");
            if (block.Bottom <= Level) continue;

            contact.Clear();
            for (int j = 0; j < solids.Count; j++)
            {
                var below = solids[j];
                if (j == i || below.Shape == BlockShape.Cone || MathF.Abs(below.Top - block.Bottom) > Level) continue;
                var shared = solids.Plan(i).Intersect(solids.Plan(j));
                if (shared.Area() > 1e-4f) contact.AddRange(shared.Points);
            }
            if (contact.Count == 0) throw new ContentException(file, solids.Entry(i), $"{solids.Describe(i)} rests on nothing");
            var centre = new Vector2(block.Center.X, block.Center.Z);
            if (PlanPolygon.Hull(contact).Depth(centre) < Balance)
                throw new ContentException(file, solids.Entry(i), $"{solids.Describe(i)} hangs over the edge of what holds it up and would fall");
        }
    }

    private static void CheckSpawns(string file, CastleData castle, Solids solids)
    {
        var posts = new List<(string Entry, Vector3 Point, Vector3 Volume)>();
        for (int i = 0; i < castle.KingSpawns.Length; i++) posts.Add(($"kingSpawns[{i}]", castle.KingSpawns[i], DefenderVolumes.King));
        for (int i = 0; i < castle.MenSpawns.Length; i++) posts.Add(($"menSpawns[{i}]", castle.MenSpawns[i], DefenderVolumes.Man));

        for (int p = 0; p < posts.Count; p++)
        {
            var (entry, point, volume) = posts[p];
            var feet = new Vector2(point.X, point.Z);
            if (!StandsOnSolid(solids, point))
                throw new ContentException(file, entry, $"the point {Show(point)} does not stand on a block top, a mound or the castle's ground");
            var room = PlanPolygon.Square(feet, volume.X * 0.5f);
            for (int j = 0; j < solids.Count; j++)
            {
                var solid = solids[j];
                bool inHeight = MathF.Min(solid.Top, point.Y + volume.Y) - MathF.Max(solid.Bottom, point.Y + Level) > Touch;
                if (inHeight && PlanPolygon.Overlap(room, solids.Plan(j)) > Touch)
                    throw new ContentException(file, entry, $"a defender at {Show(point)} would stand inside {solids.Describe(j)} of {solids.Entry(j)}");
            }
            for (int q = 0; q < p; q++)
            {
                var (otherEntry, other, otherVolume) = posts[q];
                bool inHeight = MathF.Min(point.Y + volume.Y, other.Y + otherVolume.Y) - MathF.Max(point.Y, other.Y) > 0f;
                var otherRoom = PlanPolygon.Square(new Vector2(other.X, other.Z), otherVolume.X * 0.5f);
                if (inHeight && PlanPolygon.Overlap(room, otherRoom) > 0f)
                    throw new ContentException(file, entry, $"the point {Show(point)} is too close to {otherEntry} at {Show(other)}: two defenders would stand in each other");
            }
        }
    }

    private static bool StandsOnSolid(Solids solids, Vector3 point)
    {
        var feet = PlanPolygon.Square(new Vector2(point.X, point.Z), Feet);
        if (MathF.Abs(point.Y) <= Level) return solids.Bounds.Depth(new Vector2(point.X, point.Z)) >= 0f;
        float area = 0f;
        for (int j = 0; j < solids.Count; j++)
        {
            var solid = solids[j];
            if (solid.Shape == BlockShape.Cone || MathF.Abs(solid.Top - point.Y) > Level) continue;
            area += feet.Intersect(solids.Plan(j)).Area();
        }
        return area >= 0.6f * feet.Area();
    }

    private static string Show(Vector3 p) => $"[{p.X}, {p.Y}, {p.Z}]";

    /// <summary>The blocks followed by the footings, with their footprints, as one list.</summary>
    private sealed class Solids
    {
        private readonly CastleLayout layout;
        private readonly PlanPolygon[] plans;
        private readonly float[] reach;

        public Solids(CastleLayout layout)
        {
            this.layout = layout;
            BlockCount = layout.Blocks.Count;
            Count = BlockCount + layout.Footings.Count;
            plans = new PlanPolygon[Count];
            reach = new float[Count];
            var corners = new List<Vector2>();
            for (int i = 0; i < Count; i++)
            {
                var solid = this[i];
                plans[i] = PlanPolygon.Of(solid);
                reach[i] = 0.5f * MathF.Sqrt(solid.Size.X * solid.Size.X + solid.Size.Z * solid.Size.Z);
                corners.AddRange(plans[i].Points);
            }
            Bounds = PlanPolygon.Hull(corners);
        }

        public int Count { get; }

        public int BlockCount { get; }

        /// <summary>The castle's ground: the hull of every footprint.</summary>
        public PlanPolygon Bounds { get; }

        public CastleBlock this[int i] => i < BlockCount ? layout.Blocks[i] : layout.Footings[i - BlockCount];

        public PlanPolygon Plan(int i) => plans[i];

        public float Overlap(int i, int j)
        {
            CastleBlock a = this[i], b = this[j];
            float height = MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom);
            if (height <= Touch) return height;
            float apart = Vector2.Distance(new Vector2(a.Center.X, a.Center.Z), new Vector2(b.Center.X, b.Center.Z));
            if (apart >= reach[i] + reach[j]) return 0f;
            return MathF.Min(height, PlanPolygon.Overlap(plans[i], plans[j]));
        }

        public string Entry(int i) => PieceEntry(i < BlockCount ? layout.PieceOfBlock(i) : layout.PieceOfFooting(i - BlockCount));

        public string Describe(int i)
        {
            var s = this[i];
            string what = i < BlockCount ? $"block {i}" : $"mound tier {i - BlockCount}";
            return $"{what} ({s.Shape.ToString().ToLowerInvariant()} at {Show(s.Center)})";
        }
    }
}
