/*
 * Checks a shell's flight from the throw to its end, and what the camera, feedback and next touch
 * do then. A test fires through MatchFixture, sometimes with the castle removed or the thrown
 * body's motion overwritten, and runs frames until a condition holds or a time limit passes. A
 * flight that ends with shells left stays in Flight mode and sets Shoot.allowSkip, after which a
 * tap loads the next shell. After the last shell the mode becomes EndView instead, so waiting for
 * allowSkip alone would time out there.
 */
using System.Numerics;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Match;

[Collection(StaticStateCollection.Name)]
public sealed class FlightTests
{
    private const int LightBallista = 6;

    /// <summary>
    /// The forces all lie above 0.4, since a weaker release would not fire. Weapons and shells vary
    /// because the preview has to match the flight for different launch speeds and masses.
    /// </summary>
    [Theory]
    [InlineData(0, "000", 0.45f)]
    [InlineData(0, "000", 1f)]
    [InlineData(0, "111", 0.7f)]
    [InlineData(0, "222", 1f)]
    [InlineData(0, "333", 0.8f)]
    [InlineData(LightBallista, "222", 0.6f)]
    [InlineData(LightBallista, "333", 1f)]
    public void The_shell_flies_through_the_points_of_its_preview(int weapon, string shells, float force)
    {
        var f = new MatchFixture(weapon, shells);
        f.RemoveCastle();
        f.Release(force);
        // Copied between the release and the throw, because the line is switched off once the
        // shell has left.
        var preview = f.Shoot.lineRenderer.Positions.ToArray();
        var shell = f.Shoot.currentBall!;
        float radius = shell.GameObject.GetRequiredComponent<SphereCollider>().Radius;
        Assert.True(f.RunUntil(() => Shoot.shootMode == Shoot.Flight, 1f));

        // Each frame is one step: the first flight frame shows the shell 0.02 s out, and point i is 0.04 s × i out.
        var flown = new List<Vector3>();
        // Two frames pass per preview point, hence twice its length. Recording stops just above
        // the ground, where contact would bend the path away from the preview.
        for (int k = 0; k < 2 * preview.Length && shell.Position.Y > radius + 0.05f; k++)
        {
            flown.Add(shell.Position);
            f.Host.Frame(MatchFixture.Step);
        }

        int compared = 0;
        // Frame k shows the shell (k + 1) × 0.02 s out, so point i, at 2i × 0.02 s, belongs to
        // index 2i - 1: point 1 at 0.04 s is compared with flown[1].
        for (int i = 1; i < preview.Length && 2 * i - 1 < flown.Count; i++)
        {
            if (preview[i].Y < radius + 0.1f) break;
            Assert.True(Vector3.Distance(preview[i], flown[2 * i - 1]) < 0.01f,
                $"point {i} of {preview.Length}: preview {preview[i]}, flight {flown[2 * i - 1]}");
            compared++;
        }
        // Without this minimum, a preview or flight cut short would pass with nothing compared.
        Assert.True(compared >= 10, $"only {compared} points were compared");
    }

    [Fact]
    public void A_touch_in_flight_loads_the_next_shell_only_after_the_shell_has_landed()
    {
        var f = new MatchFixture();
        f.RemoveCastle();
        f.Fire(0.6f);
        // Taken before the tap, because loading moves the shell out of the rack; the same object
        // must turn up as currentBall.
        var next = f.Rack.GetChild(0);

        // This tap comes too early: it neither changes the mode nor stops the camera following,
        // and it is not remembered for after the landing.
        f.Tap();
        Assert.Equal(Shoot.Flight, Shoot.shootMode);
        Assert.True(Shoot.followCam);

        Assert.True(f.RunUntil(() => Shoot.allowSkip, 10f), "the shell lands");
        Assert.False(Shoot.followCam);
        // Once the shell has landed the camera holds still until the player taps, so ten frames
        // must leave its position exactly equal.
        var watching = f.Camera.Position;
        f.Host.Frames(10, MatchFixture.Step);
        Assert.Equal(watching, f.Camera.Position);

        f.Tap();
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
        Assert.Same(next, f.Shoot.currentBall);
        Assert.False(Shoot.allowSkip);
        Assert.True(f.RunUntil(() => f.Camera.Position == f.Shoot.startVecCam, 3f), "the camera flies back to the weapon");
    }

    [Fact]
    public void A_press_on_the_interface_after_a_landing_does_not_load_the_next_shell()
    {
        var f = new MatchFixture();
        f.RemoveCastle();
        f.Fire(0.6f);
        Assert.True(f.RunUntil(() => Shoot.allowSkip, 10f), "the shell lands");

        // The press opens the settings and must not also count as the tap that loads a shell.
        // allowSkip staying true shows that the skip is still available afterwards.
        f.Host.PressWidget("Settings button");

        Assert.Equal(Shoot.Flight, Shoot.shootMode);
        Assert.True(Shoot.allowSkip);
        Assert.True(f.Host.Find("Settings").ActiveInHierarchy);
    }

    [Fact]
    public void The_last_shell_s_landing_moves_the_camera_to_the_end_view_and_starts_its_timer()
    {
        var f = new MatchFixture();
        for (int shot = 0; shot < 3; shot++)
        {
            if (shot > 0)
            {
                // The next shell is fired only when the camera is back at the weapon, as the tap
                // merely starts its return.
                f.Tap();
                Assert.True(f.RunUntil(() => f.Camera.Position == f.Shoot.startVecCam, 3f));
            }
            // The shots differ in force and side: 0.5 with -100, 0.7 with 0 and 0.9 with 100.
            f.Fire(0.5f + 0.2f * shot, right: 100f * (shot - 1));
            Assert.True(f.RunUntil(() => Shoot.allowSkip || Shoot.shootMode == Shoot.EndView, 15f), $"shot {shot + 1} ends its flight");
        }
        Assert.Equal(Shoot.EndView, Shoot.shootMode);
        Assert.False(f.Shoot.menuManager.finishGame.ActiveSelf);
        Assert.True(f.Shoot.isTime);

        var target = f.Shoot.endCamPosition.Position;
        float before = Vector3.Distance(f.Camera.Position, target);
        f.Host.Frame(MatchFixture.Step);
        // The camera covers 0.2 units a frame. The floor of zero covers a last step shorter than
        // that, which must stop at the target and not overshoot.
        Assert.Equal(Math.Max(0f, before - 0.2f), Vector3.Distance(f.Camera.Position, target), 3);

        Assert.True(f.RunUntil(() => f.Camera.Position == target, 20f), "the camera reaches the end view");
        Assert.True(f.Shoot.time > 0f);
        f.Host.Run(5f, MatchFixture.Step);
        Assert.Equal(target, f.Camera.Position);
        // The timer goes on counting after the camera has arrived, so five more seconds guarantee
        // at least 5.
        Assert.True(f.Shoot.time >= 5f);
    }

    [Fact]
    public void A_miss_gives_no_hit_feedback()
    {
        var f = new MatchFixture();
        // With the castle gone the shell can only meet the ground, so a hit sound, log line or
        // vibration would come from the wrong contact.
        f.RemoveCastle();

        f.Fire(1f);
        Assert.True(f.RunUntil(() => Shoot.allowSkip, 10f));

        Assert.DoesNotContain(f.Host.Audio.Played, s => s.Clip == "Hit");
        Assert.DoesNotContain("info: das", f.Host.Log.Lines);
        Assert.Empty(f.Host.Vibrator.Calls);
    }

    [Fact]
    public void A_shell_that_strikes_the_castle_gives_its_hit_feedback_once_then_ends_its_flight()
    {
        var f = new MatchFixture();

        f.Fire(0.62f);
        Assert.True(f.RunUntil(() => Shoot.allowSkip, 15f), "the flight ends");

        Assert.Single(f.Host.Log.Lines, l => l == "info: das");
        Assert.Single(f.Host.Audio.Played, s => s.Clip == "Hit");
        // The hit's 25 ms pulse has to come first and only once. Other vibrations may follow, so
        // the number of calls is left open.
        Assert.Equal(25L, f.Host.Vibrator.Calls[0]);
        Assert.Single(f.Host.Vibrator.Calls, ms => ms == 25L);
        Assert.True(f.Shoot.thrownBall!.GameObject.GetRequiredComponent<ShellCollision>().isHit);
    }

    public static TheoryData<string, Vector3> Throws => new()
    {
        { "straight up", new Vector3(0f, 30f, 0f) },
        { "backward", new Vector3(0f, 8f, -25f) },
        { "far to the side", new Vector3(45f, 12f, 5f) },
        { "past the edge of the world", new Vector3(0f, 60f, 95f) },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_shell_thrown_anywhere_ends_its_flight(string way, Vector3 velocity)
    {
        var f = new MatchFixture();
        // The force only has to be enough to fire; the velocity set next replaces the one from the
        // launch.
        f.Fire(0.5f);

        f.ThrownBody.Velocity = velocity;

        Assert.True(f.RunUntil(() => Shoot.allowSkip, 30f), $"a shell thrown {way} ends its flight");
    }

    [Fact]
    public void A_shell_dropped_onto_the_castle_s_top_ends_its_flight()
    {
        var f = new MatchFixture();
        var top = f.Manager.currentCastle!.GetChild(0);
        var highest = Enumerable.Range(0, top.ChildCount).Select(top.GetChild).MaxBy(b => b.Position.Y)!;
        f.Fire(0.5f);
        var body = f.ThrownBody;
        const float seconds = 1.2f;

        // Solves target = start + v × t + g × t² / 2 for v, which gives (target - start) / t - g ×
        // t / 2. The shell thus reaches a point one unit above the highest block after 1.2 s and
        // comes down on it.
        body.Velocity = (highest.Position + new Vector3(0f, 1f, 0f) - body.Position) / seconds - MatchPhysics.Gravity * seconds / 2f;

        Assert.True(f.RunUntil(() => Shoot.allowSkip, 20f));
    }

    [Fact]
    public void A_shell_at_rest_above_the_ground_ends_its_flight()
    {
        var f = new MatchFixture();
        var ledge = f.Host.Scene.CreateObject("Ledge");
        ledge.Transform.Position = new Vector3(0f, 6f, -30f);
        // Centred at height 6 and 0.5 thick, the ledge has its top at 6.25. The shell starts at 7
        // without speed or spin, so it drops briefly and stays there.
        ledge.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.5f, 4f);
        f.Fire(0.5f);
        var body = f.ThrownBody;
        body.Position = new Vector3(0f, 7f, -30f);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;

        Assert.True(f.RunUntil(() => Shoot.allowSkip, 3f), "the shell rests and its flight ends");
        Assert.True(body.Position.Y > 6f, "the shell is still on the ledge");
    }

    [Theory]
    [InlineData("000", false)]
    [InlineData("444", true)]
    public void A_thrown_shell_that_is_destroyed_in_the_air_ends_its_flight(string shells, bool lastShell)
    {
        var f = new MatchFixture(shells: shells);
        if (lastShell)
        {
            // Two reloads empty the rack, so the shell fired next is the last one.
            f.Shoot.ReloadCatapult();
            f.Shoot.ReloadCatapult();
        }
        f.Fire(0.7f);

        f.Host.Scene.Destroy(f.Shoot.thrownBall!.GameObject);
        f.Host.Frame(MatchFixture.Step);

        // A destroyed shell can no longer land, so one frame has to be enough to notice it and end
        // the flight the same way a landing would.
        Assert.Equal(lastShell ? Shoot.EndView : Shoot.Flight, Shoot.shootMode);
        Assert.Equal(!lastShell, Shoot.allowSkip);
    }
}
