/*
 * Checks the step from a drawn weapon to a thrown shell, and the reloading that follows. A release
 * puts Shoot into Launch mode, the catapult's arm or the ballista's slide then moves a fixed
 * amount per frame, and at its rest pose the shell is let go and the mode becomes Flight. Shells
 * pass from the rack to the weapon's stick and from there to the fired group, whether thrown or
 * merely replaced by ReloadCatapult. Poses are compared within small tolerances, because the steps
 * add up rounding.
 */
using System.Numerics;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Match;

[Collection(StaticStateCollection.Name)]
public sealed class LaunchTests
{
    private const int LightBallista = 6;

    [Fact]
    public void Drawing_and_letting_go_throws_the_loaded_shell_towards_the_aim_point()
    {
        var f = new MatchFixture();
        var shell = f.Shoot.currentBall!;
        Assert.Same(f.Shoot.stick, shell.Parent);
        Assert.True(shell.GameObject.GetRequiredComponent<ShellCollision>().Enabled);

        f.Fire(1f);

        var body = f.ThrownBody;
        Assert.Same(shell, f.Shoot.thrownBall);
        Assert.Null(f.Shoot.currentBall);
        Assert.Same(f.Fired, shell.Parent);
        Assert.False(body.IsKinematic);
        Assert.Equal(2, f.Rack.ChildCount);
        Assert.False(f.Shoot.lineRenderer.Enabled);
        var aim = Vector3.Normalize(f.Shoot.endVec.Position - f.Shoot.startVec.Position);
        // At full force the speed is 20 × weaponPower / mass, so a heavier shell leaves more
        // slowly: with a power of 1, a mass of 1.4 would give about 14.3.
        float speed = 20f * f.Shoot.weaponPower / body.Mass;
        Assert.True(Vector3.Dot(Vector3.Normalize(body.Velocity), aim) > 0.999f, "the shell leaves along the aim");
        Assert.InRange(body.Velocity.Length(), speed - 0.5f, speed + 0.5f);
    }

    [Fact]
    public void The_catapult_arm_swings_fifteen_degrees_a_step_and_lets_go_at_its_rest_pose()
    {
        var f = new MatchFixture();
        f.Release(1f);
        Assert.Equal(Shoot.Launch, Shoot.shootMode);

        // Rest is at -80 degrees. The extra -95 covers an arm that rounding leaves a hair short of
        // rest, which then swings one more step.
        float[] expected = [-5f, -20f, -35f, -50f, -65f, -80f, -95f];
        for (int step = 0; step < expected.Length; step++)
        {
            f.Host.Frame(MatchFixture.Step);
            Assert.Equal(expected[step], ArmPitch(f.Shoot.stick), 2);
            // Euler angles are read here as 0 to 360, so a pitch of -80 appears as 280 and the
            // readings fall towards it: 355, 340, 325 and so on.
            bool atRest = Rotations.ToEuler(f.Shoot.stick.LocalRotation).X <= 280f;
            Assert.Equal(atRest ? Shoot.Flight : Shoot.Launch, Shoot.shootMode);
            if (atRest) return;
        }
        Assert.Fail("the arm never reached its rest pose");
    }

    [Fact]
    public void The_ballista_slide_runs_forward_and_lets_go_at_its_rest_position()
    {
        var f = new MatchFixture(weapon: LightBallista);
        Assert.Equal(Shoot.BallistaWeapon, Shoot.weaponType);
        f.Draw(180f);
        Assert.True(Vector3.Distance(f.Shoot.stRogatcka, f.Shoot.stick.LocalPosition) < 1e-5f, "fully drawn");
        f.Host.Finger.Release();
        // This frame only consumes the release. The slide is still fully drawn in the first step
        // of the loop.
        f.Host.Frame(MatchFixture.Step);

        for (int step = 0; step < 7; step++)
        {
            f.Host.Frame(MatchFixture.Step);
            var slide = f.Shoot.stick.LocalPosition;
            // A fifth of the way per step: step 0 is fully drawn and step 5 at rest. Vector3.Lerp
            // does not clamp, so step 6 expects a place just beyond rest, for a slide that
            // rounding kept short of it.
            var expected = Vector3.Lerp(f.Shoot.enRogatcka, f.Shoot.stRogatcka, 1f - 0.2f * step);
            Assert.True(Vector3.Distance(expected, slide) < 1e-4f, $"step {step + 1}: {slide}, not {expected}");
            bool atRest = slide.Z >= f.Shoot.enRogatcka.Z;
            Assert.Equal(atRest ? Shoot.Flight : Shoot.Launch, Shoot.shootMode);
            if (atRest)
            {
                Assert.False(f.ThrownBody.IsKinematic);
                return;
            }
        }
        Assert.Fail("the slide never reached its rest position");
    }

    [Fact]
    public void Reloading_from_an_empty_rack_moves_the_loaded_shell_off_and_leaves_the_weapon_as_it_is()
    {
        var f = new MatchFixture();
        f.Shoot.ReloadCatapult();
        f.Shoot.ReloadCatapult();
        Assert.Equal(0, f.Rack.ChildCount);
        var last = f.Shoot.currentBall!;
        float mass = f.Shoot.massCurrentBall;
        // Gives the weapon a yaw and a drawn arm, so that an unwanted reset would be visible.
        f.Draw(120f, -200f);
        var yaw = f.Shoot.catapult.Rotation;
        var arm = f.Shoot.stick.LocalRotation;

        f.Shoot.ReloadCatapult();

        Assert.Null(f.Shoot.currentBall);
        Assert.Same(f.Fired, last.Parent);
        // Still kinematic: the shell was set aside, not thrown.
        Assert.True(last.GameObject.GetRequiredComponent<Rigidbody>().IsKinematic);
        Assert.Equal(3, f.Fired.ChildCount);
        Assert.Equal(yaw, f.Shoot.catapult.Rotation);
        Assert.Equal(arm, f.Shoot.stick.LocalRotation);
        Assert.Equal(mass, f.Shoot.massCurrentBall);
    }

    [Fact]
    public void Reloading_turns_the_weapon_straight_and_puts_the_next_shell_on_its_launch_point()
    {
        var f = new MatchFixture(shells: "210");
        // Turns the weapon away first; otherwise the identity rotation below would prove nothing.
        f.Draw(120f, -200f);

        f.Shoot.ReloadCatapult();

        var shell = f.Shoot.currentBall!;
        Assert.Equal("Heavy stone", shell.GameObject.Name);
        Assert.Equal(1.4f, f.Shoot.massCurrentBall);
        Assert.Equal(Quaternion.Identity, f.Shoot.catapult.Rotation);
        Assert.True(Vector3.Distance(f.Shoot.startVec.Position, shell.Position) < 1e-4f);
        Assert.True(ArmPitch(f.Shoot.stick) is > -80.01f and < -79.99f, "the arm is at rest");
    }

    /// <summary>The arm's pitch as it was posed: about x, before the half turn about the vertical.</summary>
    private static float ArmPitch(Transform arm)
    {
        // A pitch p followed by the half turn sends the z axis to (0, -sin p, -cos p); negating
        // both parts lets Atan2 return p. For -80 the vector is about (0, 0.98, -0.17). Unlike an
        // Euler reading, this runs on past -90, so -95 stays -95.
        var forward = Vector3.Transform(Vector3.UnitZ, arm.LocalRotation);
        return MathF.Atan2(-forward.Y, -forward.Z) * Rotations.RadToDeg;
    }
}
