/*
 * Builds a gated wall course by course, measuring every stone as a distance along one PlanLine.
 * FindProblem checks the measurements that Expand relies on without testing them again. Expand
 * picks a layout for each course: two separate piers, then piers with jutting stones, then the
 * lintel course, then unbroken wall. Run lays the bonded stretches, while the corbels and the
 * lintel are placed as single bricks.
 */
using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A wall with a gateway in its middle: two piers whose top stones jut in as a corbelled arch, a lintel
/// across them, and whole courses above.</summary>
/// <remarks><c>opening</c>: Width of the gateway at the ground. <c>openingCourses</c>: How many courses high the gateway is; the lintel lies on the next course.</remarks>
public sealed record GatePiece(
    Vector3 From,
    Vector3 To,
    int Courses,
    float Opening,
    int OpeningCourses,
    Vector3? Brick = null,
    BlockMaterial Material = BlockMaterial.Stone,
    bool Battlements = false) : CastlePiece
{
    public Vector3 BrickSize => Brick ?? WallPiece.DefaultBrick;

    public float Top => From.Y + Courses * BrickSize.Y;

    /// <summary>
    /// The first problem found wins. More courses than openingCourses means the lintel course is
    /// always reached; a pier of a brick or more leaves at least half a brick behind its corbel
    /// stone; and an opening of a brick or more keeps the two corbels half a brick apart.
    /// </summary>
    internal override string? FindProblem()
    {
        var brick = BrickSize;
        float length = PlanLine.Between(From, To).Length;
        return Point("from", From)
            ?? Point("to", To)
            ?? Count("courses", Courses)
            ?? Count("openingCourses", OpeningCourses)
            ?? Sides("brick", brick)
            ?? Side("opening", Opening)
            ?? (From.Y != To.Y ? $"a gate stands level: from and to need the same height, not {From.Y} and {To.Y}" : null)
            ?? (Courses <= OpeningCourses ? $"{Courses} courses leave no room for the lintel over {OpeningCourses} courses of gateway" : null)
            ?? ((length - Opening) * 0.5f < brick.X ? "each pier beside the gateway must be at least a brick long" : null)
            ?? (Opening < brick.X ? "the gateway must be at least a brick wide" : null);
    }

    internal override void Expand(CastleLayout layout)
    {
        var line = PlanLine.Between(From, To);
        var brick = BrickSize;
        float pier = (line.Length - Opening) * 0.5f;
        float far = line.Length - pier;
        float corbel = brick.X * 0.25f;
        // With openingCourses 1 the plain pier courses drop out and course 0 already carries the
        // corbels.
        for (int c = 0; c < Courses; c++)
        {
            float y = From.Y + c * brick.Y;
            if (c < OpeningCourses - 1)
            {
                Run(layout, line, y, 0f, pier, c, brick);
                Run(layout, line, y, far, line.Length, c, brick);
            }
            else if (c == OpeningCourses - 1)
            {
                // The top pier stones reach a quarter brick into the gateway, their weight still over the pier.
                float inner = brick.X * 0.5f;
                Run(layout, line, y, 0f, pier - inner, c, brick);
                // For a 7.2 wall, a 2.4 opening and a 1.2 brick, the piers end at 2.4 and 4.8, and
                // these stones cover 1.8 to 2.7 and 4.5 to 5.4.
                BrickRun.Brick(layout, line.At(0f, y), line.Direction, pier - inner, inner + corbel, brick, Material);
                BrickRun.Brick(layout, line.At(0f, y), line.Direction, far - corbel, inner + corbel, brick, Material);
                Run(layout, line, y, far + inner, line.Length, c, brick);
            }
            else if (c == OpeningCourses)
            {
                float bearing = brick.X * 0.5f;
                // The lintel overlaps each corbel stone by half a brick, measured back from its
                // tip: in the same example it runs from 2.1 to 5.1.
                float start = pier + corbel - bearing;
                float end = far - corbel + bearing;
                Run(layout, line, y, 0f, start, c, brick);
                BrickRun.Brick(layout, line.At(0f, y), line.Direction, start, end - start, brick, Material);
                Run(layout, line, y, end, line.Length, c, brick);
            }
            else
            {
                Run(layout, line, y, 0f, line.Length, c, brick);
            }
        }
        if (Battlements)
            Merlons.WithEnds(layout, line, Top, Merlons.DefaultSize with { Z = brick.Z }, Merlons.DefaultGap, Material);
    }

    private void Run(CastleLayout layout, PlanLine line, float y, float from, float to, int course, Vector3 brick)
    {
        // A stretch shorter than 0.05 is left open instead of being filled with a sliver.
        if (to - from < 0.05f) return;
        BrickRun.Bond(layout, line.At(from, y), line.Direction, to - from, course, brick, Material);
    }
}
