using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A convex polygon in plan (x, z), counter-clockwise: a block's footprint, or where two footprints meet.</summary>
internal sealed class PlanPolygon
{
    private const int CircleSides = 16;

    private PlanPolygon(Vector2[] points) => Points = points;

    public Vector2[] Points { get; }

    public bool IsEmpty => Points.Length < 3;

    /// <summary>The footprint of a block; round blocks as an inscribed 16-gon, which never claims ground a circle lacks.</summary>
    public static PlanPolygon Of(in CastleBlock block)
    {
        var center = new Vector2(block.Center.X, block.Center.Z);
        if (block.Shape != BlockShape.Box)
        {
            var ring = new Vector2[CircleSides];
            for (int i = 0; i < CircleSides; i++)
            {
                float a = 2f * MathF.PI * i / CircleSides;
                ring[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (block.Size.X * 0.5f);
            }
            return new PlanPolygon(ring);
        }
        // Local x turns to (cos, −sin) in (x, z), local z to (sin, cos).
        var along = new Vector2(MathF.Cos(block.Yaw), -MathF.Sin(block.Yaw)) * (block.Size.X * 0.5f);
        var across = new Vector2(MathF.Sin(block.Yaw), MathF.Cos(block.Yaw)) * (block.Size.Z * 0.5f);
        return FromAnyOrder([center - along - across, center + along - across, center + along + across, center - along + across]);
    }

    public static PlanPolygon Square(Vector2 center, float half) =>
        new([center + new Vector2(-half, -half), center + new Vector2(half, -half), center + new Vector2(half, half), center + new Vector2(-half, half)]);

    /// <summary>How deep the two polygons overlap: the least, over all separating axes, of the shared extent; 0 or less when apart.</summary>
    public static float Overlap(PlanPolygon a, PlanPolygon b)
    {
        float least = float.MaxValue;
        foreach (var polygon in new[] { a, b })
        {
            var p = polygon.Points;
            for (int i = 0; i < p.Length; i++)
            {
                var edge = p[(i + 1) % p.Length] - p[i];
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                a.Project(axis, out float minA, out float maxA);
                b.Project(axis, out float minB, out float maxB);
                least = MathF.Min(least, MathF.Min(maxA, maxB) - MathF.Max(minA, minB));
                if (least <= 0f) return least;
            }
        }
        return least;
    }

    /// <summary>The part of this polygon inside <paramref name="clip"/>.</summary>
    public PlanPolygon Intersect(PlanPolygon clip)
    {
        var output = new List<Vector2>(Points);
        var c = clip.Points;
        for (int i = 0; i < c.Length && output.Count > 0; i++)
        {
            var a = c[i];
            var b = c[(i + 1) % c.Length];
            var input = output;
            output = new List<Vector2>(input.Count + 2);
            for (int j = 0; j < input.Count; j++)
            {
                var current = input[j];
                var previous = input[(j + input.Count - 1) % input.Count];
                bool currentIn = Side(a, b, current) >= 0f;
                bool previousIn = Side(a, b, previous) >= 0f;
                if (currentIn != previousIn) output.Add(Crossing(a, b, previous, current));
                if (currentIn) output.Add(current);
            }
        }
        return new PlanPolygon([.. output]);
    }

    /// <summary>The convex hull of many points.</summary>
    public static PlanPolygon Hull(List<Vector2> points)
    {
        points.Sort(static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        var hull = new List<Vector2>(points.Count + 1);
        for (int pass = 0; pass < 2; pass++)
        {
            int floor = hull.Count;
            for (int k = 0; k < points.Count; k++)
            {
                var p = points[pass == 0 ? k : points.Count - 1 - k];
                while (hull.Count >= floor + 2 && Side(hull[^2], hull[^1], p) <= 1e-9f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return new PlanPolygon([.. hull]);
    }

    /// <summary>How far inside the polygon the point lies: its distance to the nearest edge, negative outside.</summary>
    public float Depth(Vector2 point)
    {
        if (IsEmpty) return float.NegativeInfinity;
        float least = float.MaxValue;
        for (int i = 0; i < Points.Length; i++)
        {
            var a = Points[i];
            var edge = Points[(i + 1) % Points.Length] - a;
            least = MathF.Min(least, Side(a, Points[(i + 1) % Points.Length], point) / edge.Length());
        }
        return least;
    }

    public float Area()
    {
        float twice = 0f;
        for (int i = 0; i < Points.Length; i++)
        {
            var p = Points[i];
            var q = Points[(i + 1) % Points.Length];
            twice += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(twice) * 0.5f;
    }

    private void Project(Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in Points)
        {
            float d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private static PlanPolygon FromAnyOrder(Vector2[] corners)
    {
        float turn = Side(corners[0], corners[1], corners[2]);
        if (turn < 0f) Array.Reverse(corners);
        return new PlanPolygon(corners);
    }

    /// <summary>Positive when <paramref name="p"/> lies to the left of the line from a to b.</summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vector2 Crossing(Vector2 a, Vector2 b, Vector2 p, Vector2 q)
    {
        float sp = Side(a, b, p);
        float sq = Side(a, b, q);
        return p + (q - p) * (sp / (sp - sq));
    }
}
