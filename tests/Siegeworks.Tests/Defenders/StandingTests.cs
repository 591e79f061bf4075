/*
 * Checks that a living defender is steady when left alone and yet gives way to the world. He must
 * hold his pose on a still floor until his bones sleep, fall with a slab that drops from under
 * him, and topple when a box lands on him. The stage has switched his death rule off, so the tests
 * measure speeds and heights of the bodies instead of asking whether he died.
 */
using System.Numerics;
using Siegeworks.Platform.Animation;

namespace Siegeworks.Tests.Defenders;

public sealed class StandingTests
{
    /// <summary>The pelvis speed at which the game's death rule kills a defender.</summary>
    private const float DeadlySpeed = 5f;

    private static Vector3[] Centres(Animator defender) => defender.Bodies.Select(b => b.WorldCenterOfMass).ToArray();

    /// <summary>
    /// The angle between two rotations. Abs is needed because q and -q are the same rotation, and
    /// Min keeps a rounding error above 1 from making Acos return NaN. A dot product of 0.7071
    /// gives 2 × 45 = 90 degrees.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    [Theory]
    [InlineData("Man")]
    [InlineData("King")]
    public void A_living_defender_holds_his_pose_on_a_still_floor_and_falls_asleep(string kind)
    {
        var stage = new DefenderStage();
        var defender = stage.Place(Defenders.Of(kind), new Vector3(1f, 0f, 2f));
        var start = Centres(defender);
        var turns = defender.Bodies.Select(b => b.Rotation).ToArray();
        float drift = 0f, turn = 0f, fastest = 0f;

        // Keeps the largest value over all frames, so a sway that returns to the start before the
        // end is caught too.
        stage.Seconds(10f, () =>
        {
            for (int i = 0; i < start.Length; i++)
            {
                var bone = defender.Bodies[i];
                drift = MathF.Max(drift, Vector3.Distance(bone.WorldCenterOfMass, start[i]));
                turn = MathF.Max(turn, Degrees(bone.Rotation, turns[i]));
            }
            fastest = MathF.Max(fastest, defender.Bodies[0].Velocity.Length());
        });

        Assert.True(drift < 0.005f, $"a bone drifted {drift * 1000f:F1} mm");
        Assert.True(turn < 1f, $"a bone turned {turn:F2}°");
        Assert.True(fastest < 0.5f, $"the pelvis reached {fastest:F2} units per second");
        Assert.All(defender.Bodies, b => Assert.True(b.IsSleeping, $"{b.GameObject.Name} is still awake"));
    }

    [Fact]
    public void A_living_defender_goes_down_with_a_floor_that_drops_away_fast_enough_to_die()
    {
        var stage = new DefenderStage();
        // Centre 3.75 plus half the height of 0.5 puts the top at y = 4, exactly where the
        // defender is placed.
        var slab = stage.Box(new Vector3(0f, 3.75f, 0f), new Vector3(2f, 0.5f, 2f), mass: 3f);
        slab.IsKinematic = true;
        var defender = stage.Place(Defenders.Of("Man"), new Vector3(0f, 4f, 0f));
        stage.Seconds(2f);
        // Sleeping first matters: the drop then also shows that a sleeping defender wakes when his
        // support goes.
        Assert.True(defender.Bodies[0].IsSleeping, "he should rest on the slab before it drops");

        slab.IsKinematic = false;
        float fastest = 0f;
        stage.Seconds(0.8f, () => fastest = MathF.Max(fastest, defender.Bodies[0].Velocity.Length()));

        Assert.True(fastest >= DeadlySpeed, $"the pelvis fell at only {fastest:F2} units per second");
        // He stood on a top at y = 4, so a pelvis below 2.5 has gone down with the slab.
        Assert.True(defender.Bodies[0].WorldCenterOfMass.Y < 2.5f, "he was left hanging in the air");
    }

    [Fact]
    public void A_box_dropped_on_a_living_defender_knocks_him_over()
    {
        var stage = new DefenderStage();
        var defender = stage.Place(Defenders.Of("Man"), Vector3.Zero);
        var head = defender.Bodies.Single(b => b.GameObject.Name == "Head");
        stage.Seconds(1.5f);
        float standing = head.WorldCenterOfMass.Y;

        // The underside starts at 2.2 - 0.25 = 1.95, and the box is set off to the side and front
        // so that it tips him instead of landing squarely.
        stage.Box(new Vector3(0.15f, 2.2f, 0.1f), new Vector3(0.5f, 0.5f, 0.5f), mass: 1.5f);
        stage.Seconds(3f);

        Assert.True(head.WorldCenterOfMass.Y < 0.6f * standing, $"his head is still {head.WorldCenterOfMass.Y:F2} high");
    }
}
