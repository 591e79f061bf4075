/*
 * Checks that a tall brick wall comes to rest and sleeps, and that the same shot into a wall ends
 * the same way twice. Both tests build the wall with Wall, on a ground whose top is at y = 0,
 * which is where its lowest row starts.
 */
using System.Numerics;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Physics;

public sealed class StackingTests
{
    /// <summary>A running-bond wall of 1 x 0.5 x 0.5 bricks along x; odd rows end in half bricks.</summary>
    internal static List<Rigidbody> Wall(PhysicsScene s, int rows, int bricksPerRow, float z = 0f)
    {
        var bricks = new List<Rigidbody>();
        for (int row = 0; row < rows; row++)
        {
            float y = 0.25f + row * 0.5f;
            if (row % 2 == 0)
            {
                for (int i = 0; i < bricksPerRow; i++) bricks.Add(s.Box("Brick", new Vector3(i + 0.5f, y, z), new Vector3(1f, 0.5f, 0.5f)));
                continue;
            }
            // Odd rows shift by half a brick yet span the same width: for 8 bricks the centres are
            // 0.25, then 1 to 7, then 7.75. Half bricks weigh 0.5 to keep the density equal.
            bricks.Add(s.Box("Half", new Vector3(0.25f, y, z), new Vector3(0.5f, 0.5f, 0.5f), 0.5f));
            for (int i = 1; i < bricksPerRow; i++) bricks.Add(s.Box("Brick", new Vector3(i, y, z), new Vector3(1f, 0.5f, 0.5f)));
            bricks.Add(s.Box("Half", new Vector3(bricksPerRow - 0.25f, y, z), new Vector3(0.5f, 0.5f, 0.5f), 0.5f));
        }
        return bricks;
    }

    [Fact]
    public void A_wall_of_bricks_left_alone_settles_and_falls_asleep()
    {
        var s = new PhysicsScene();
        s.Ground();
        var bricks = Wall(s, rows: 10, bricksPerRow: 8);

        s.Seconds(1f);
        // Drift is measured from here, so the first second of settling does not count.
        var settled = bricks.Select(b => b.Transform.Position).ToList();
        s.Seconds(9f);

        float worst = bricks.Select((b, i) => Vector3.Distance(b.Transform.Position, settled[i])).Max();
        Assert.True(worst < 0.01f, $"a brick crept {worst * 100f:F1} cm after settling");
        Assert.All(bricks, b => Assert.True(b.IsSleeping));
        Assert.Equal(0, s.Physics.AwakeBodyCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_identical_runs_of_a_shot_into_a_wall_give_identical_positions(bool multithreaded)
    {
        // The positions are compared exactly, with no tolerance. Both runs use the same threading
        // mode; the two modes are not compared with each other.
        Assert.Equal(Shoot(multithreaded), Shoot(multithreaded));
    }

    private static List<Vector3> Shoot(bool multithreaded)
    {
        var s = new PhysicsScene();
        s.Physics.Multithreaded = multithreaded;
        s.Ground();
        var bricks = Wall(s, rows: 8, bricksPerRow: 6);
        var shell = s.Ball("Shell", new Vector3(3f, 1.5f, -6f), radius: 0.4f, mass: 8f);
        // Aimed at the middle of the 6 wide wall, the shell reaches it after about 0.2 s, which
        // leaves most of the 3 s for the bricks to fall.
        shell.Velocity = new Vector3(0f, 2f, 25f);

        s.Seconds(3f);

        return [.. bricks.Select(b => b.Transform.Position), shell.Transform.Position];
    }
}
