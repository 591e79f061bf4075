using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>One course of bricks laid end to end along a horizontal line.</summary>
internal static class BrickRun
{
    /// <summary>The gap left between neighbours of a course, so that no two bricks start out touching side to side.</summary>
    public const float Joint = 0.004f;

    /// <summary>How many bricks of about <paramref name="brickLength"/> fill <paramref name="length"/>.</summary>
    public static int Count(float length, float brickLength) => Math.Max(1, (int)MathF.Round(length / brickLength));

    /// <summary>Lays <paramref name="count"/> equal bricks from <paramref name="start"/> along <paramref name="direction"/>;
    /// with <paramref name="halfEnds"/> the course starts and ends with half bricks, so its joints fall between
    /// those of a course without.</summary>
    public static void Lay(CastleLayout layout, Vector3 start, Vector3 direction, float length, int count, Vector3 brick, bool halfEnds, BlockMaterial material)
    {
        float full = length / count;
        float at = 0f;
        int pieces = halfEnds ? count + 1 : count;
        for (int i = 0; i < pieces; i++)
        {
            float piece = halfEnds && (i == 0 || i == pieces - 1) ? full * 0.5f : full;
            Brick(layout, start, direction, at, piece, brick, material);
            at += piece;
        }
    }

    /// <summary>A course in running bond: odd courses (by <paramref name="course"/>) start with a half brick.</summary>
    public static void Bond(CastleLayout layout, Vector3 start, Vector3 direction, float length, int course, Vector3 brick, BlockMaterial material) =>
        Lay(layout, start, direction, length, Count(length, brick.X), brick, course % 2 == 1, material);

    /// <summary>One brick covering [<paramref name="from"/>, <paramref name="from"/> + <paramref name="length"/>] of the line.</summary>
    public static void Brick(CastleLayout layout, Vector3 start, Vector3 direction, float from, float length, Vector3 brick, BlockMaterial material)
    {
        var bottom = start + direction * (from + length * 0.5f);
        layout.Add(CastleBlock.Brick(bottom, direction, new Vector3(length - Joint, brick.Y, brick.Z), material));
    }
}
