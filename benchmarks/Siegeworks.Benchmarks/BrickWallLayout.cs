using System.Numerics;

namespace Siegeworks.Benchmarks;

/// <summary>Four parallel running-bond walls of 1 x 0.5 x 0.5 bricks, ten rows high: 500 boxes in all.</summary>
/// <remarks>Odd rows end in half bricks, so that no brick hangs over an edge.</remarks>
internal static class BrickWallLayout
{
    public const int Walls = 4;
    public const int Rows = 10;
    public const int BricksPerRow = 12;

    public static IEnumerable<(Vector3 Position, Vector3 Size, float Mass)> Bricks()
    {
        var full = new Vector3(1f, 0.5f, 0.5f);
        var half = new Vector3(0.5f, 0.5f, 0.5f);
        for (int wall = 0; wall < Walls; wall++)
        {
            float z = wall * 3f;
            for (int row = 0; row < Rows; row++)
            {
                float y = 0.25f + row * 0.5f;
                if (row % 2 == 0)
                {
                    for (int i = 0; i < BricksPerRow; i++) yield return (new Vector3(i + 0.5f, y, z), full, 1f);
                    continue;
                }
                yield return (new Vector3(0.25f, y, z), half, 0.5f);
                for (int i = 1; i < BricksPerRow; i++) yield return (new Vector3(i, y, z), full, 1f);
                yield return (new Vector3(BricksPerRow - 0.25f, y, z), half, 0.5f);
            }
        }
    }
}
