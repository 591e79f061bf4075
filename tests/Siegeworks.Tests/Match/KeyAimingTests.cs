/*
 * Aims and fires with keys and the gamepad and holds the result against the same shot made by a
 * drag. TapKey gives single presses and HoldKey a held one, both frame by frame. A press draws by
 * 0.05 or turns by 1°, so a number of presses has a drag it must match: twelve Up and five Right
 * are a draw of 0.6 turned by 5°. Further tests cover the pace of a held key, a shot that is
 * refused, and loading the next shell.
 */
using System.Numerics;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Input;

namespace Siegeworks.Tests.Match;

/// <summary>
/// The draw and the phase are static, as Shoot.force and Shoot.shootMode, so tests running side by
/// side would disturb each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class KeyAimingTests
{
    /// <summary>Taps <paramref name="key"/> <paramref name="times"/> times, one a frame, with Shift held if asked.</summary>
    private static void TapKey(MatchFixture f, InputKey key, int times, bool shift = false)
    {
        if (shift) f.Host.Controls.Hold(InputKey.LeftShift);
        for (int i = 0; i < times; i++)
        {
            f.Host.Controls.Tap(key);
            f.Host.Frame(MatchFixture.Step);
        }
        // Shift goes up only after the last tap has had its frame, so that tap is still a fine
        // step.
        if (shift) f.Host.Controls.Release(InputKey.LeftShift);
        f.Host.Frame(MatchFixture.Step);
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/> of frames of <paramref name="frameSeconds"/>.</summary>
    private static void HoldKey(MatchFixture f, InputKey key, float seconds, float frameSeconds)
    {
        f.Host.Controls.Hold(key);
        // Rounded before the cast, as float division can fall just short and lose a frame: one
        // second makes 30 frames of 1/30 and 144 of 1/144.
        for (int i = 0; i < (int)MathF.Round(seconds / frameSeconds); i++) f.Host.Frame(frameSeconds);
        f.Host.Controls.Release(key);
        f.Host.Frame(frameSeconds);
    }

    /// <summary>The drag's force and turn come from pixels, the keys' from steps: they agree to the float's rounding.</summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    /// <summary>
    /// Shift makes a step a fifth as large, so five presses give 0.05 or 1°. Thirty presses would
    /// reach 1.5 or 30° and stop at the limits of 1 and 20°, and Down at no draw stays at 0.
    /// </summary>
    [Theory]
    [InlineData(InputKey.Up, 8, false, 0.4f, 0f)]
    [InlineData(InputKey.W, 3, false, 0.15f, 0f)]
    [InlineData(InputKey.Up, 30, false, 1f, 0f)]
    [InlineData(InputKey.Down, 4, false, 0f, 0f)]
    [InlineData(InputKey.Up, 5, true, 0.05f, 0f)]
    [InlineData(InputKey.Right, 3, false, 0f, 3f)]
    [InlineData(InputKey.D, 5, true, 0f, 1f)]
    [InlineData(InputKey.Left, 7, false, 0f, -7f)]
    [InlineData(InputKey.A, 30, false, 0f, -20f)]
    public void Each_press_draws_or_turns_a_step_within_the_drags_limits_and_Shift_makes_it_finer(InputKey key, int presses, bool shift, float force, float yaw)
    {
        var f = new MatchFixture();

        TapKey(f, key, presses, shift);

        Assert.Equal(force, Shoot.force, 4);
        Assert.Equal(yaw, f.Shoot.rotate, 3);
        // The indicator runs against the draw: at a force of 0.4 it stands at 0.6.
        Assert.Equal(1f - force, f.Shoot.indicatorForce.Value, 4);
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
    }

    [Fact]
    public void A_press_steps_back_from_a_draw_and_the_keys_draw_with_the_drags_sounds()
    {
        var f = new MatchFixture();

        TapKey(f, InputKey.Up, 12);
        TapKey(f, InputKey.S, 2);

        // Twelve steps up and two back leave ten, and ten times 0.05 is 0.5.
        Assert.Equal(0.5f, Shoot.force, 4);
        Assert.Contains(f.Host.Audio.Played, s => s.Clip == "Ratchet click");
        Assert.Contains(f.Host.Audio.Played, s => s.Clip == "Creak");
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_held_key_draws_at_the_same_pace_whatever_the_frame_rate(float frameSeconds)
    {
        var f = new MatchFixture();

        HoldKey(f, InputKey.Up, 1f, frameSeconds);

        // The press itself gives one step, and repeats come only in the part of the second after
        // HoldDelay. The number of frames is not in the sum, so both frame rates must reach the
        // same force.
        float expected = Shoot.ForceStep * (1f + HeldStep.StepsPerSecond * (1f - HeldStep.HoldDelay));
        Assert.Equal(expected, Shoot.force, 2);
    }

    [Fact]
    public void The_preview_and_the_landing_mark_show_while_the_keys_draw_as_while_the_finger_does()
    {
        var keys = new MatchFixture();
        TapKey(keys, InputKey.Up, 12);
        TapKey(keys, InputKey.Right, 5);
        var drag = new MatchFixture();
        drag.Match.Draw(0.6f, 5f);

        Assert.True(keys.Shoot.landingMark.Shown);
        var byDrag = drag.Shoot.lineRenderer.Positions.ToArray();
        var byKeys = keys.Shoot.lineRenderer.Positions.ToArray();
        // Equal lengths come first, so the loop below compares whole lines and stays within both
        // arrays.
        Assert.Equal(byDrag.Length, byKeys.Length);
        for (int i = 0; i < byDrag.Length; i++) AssertNear(byDrag[i], byKeys[i]);
        Assert.Equal(drag.Shoot.landingMark.Target, keys.Shoot.landingMark.Target);
    }

    [Fact]
    public void Fire_lets_go_of_a_key_draw_exactly_as_the_end_of_a_drag()
    {
        var keys = new MatchFixture();
        keys.RemoveCastle();
        TapKey(keys, InputKey.Up, 12);
        TapKey(keys, InputKey.Left, 4);
        TapKey(keys, InputKey.Space, 1);
        Assert.True(keys.RunUntil(() => Shoot.shootMode == Shoot.Flight, 1f));
        // Read before the second fixture is built, because the static state of Shoot then belongs
        // to the new match.
        var keyVelocity = keys.ThrownBody.Velocity;

        var drag = new MatchFixture();
        drag.RemoveCastle();
        drag.Match.Draw(0.6f, -4f);
        drag.Match.Release();
        Assert.True(drag.RunUntil(() => Shoot.shootMode == Shoot.Flight, 1f));

        AssertNear(drag.ThrownBody.Velocity, keyVelocity);
        Assert.Contains(keys.Host.Audio.Played, s => s.Clip == "Whoosh");
    }

    [Fact]
    public void Steps_and_a_shot_typed_within_one_frame_fire_with_every_step_counted()
    {
        var f = new MatchFixture();

        // No frame runs between the taps, so the game gets all thirteen at once and must count
        // each step before it fires: 12 times 0.05 is 0.6.
        for (int i = 0; i < 12; i++) f.Host.Controls.Tap(InputKey.Up);
        f.Host.Controls.Tap(InputKey.Space);
        f.Host.Frames(20, MatchFixture.Step);

        Assert.NotEqual(Shoot.Aiming, Shoot.shootMode);
        Assert.Equal(0.6f, Shoot.force, 4);
    }

    /// <summary>
    /// Eight steps make 0.4, too little to fire. The match stays in aiming with the draw as it was,
    /// so the player can add the missing steps.
    /// </summary>
    [Fact]
    public void Fire_short_of_the_notch_says_pull_further_and_keeps_the_draw()
    {
        var f = new MatchFixture();
        TapKey(f, InputKey.Up, 8);

        TapKey(f, InputKey.Enter, 1);

        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
        Assert.True(f.Shoot.drawFeedback.pullFurther.ActiveSelf);
        Assert.Equal(0.4f, Shoot.force, 4);
    }

    [Fact]
    public void The_gamepads_left_stick_draws_and_turns_and_its_south_button_fires()
    {
        var f = new MatchFixture();
        var pad = f.Host.Controls;

        // A negative LeftY is the stick pushed up, which draws the weapon further.
        pad.SetAxis(GamepadAxis.LeftY, -1f);
        pad.SetAxis(GamepadAxis.LeftX, 0.8f);
        f.Host.Run(1f, MatchFixture.Step);
        pad.SetAxis(GamepadAxis.LeftY, 0f);
        pad.SetAxis(GamepadAxis.LeftX, 0f);
        f.Host.Frame(MatchFixture.Step);
        float heldSteps = 1f + HeldStep.StepsPerSecond * (1f - HeldStep.HoldDelay);
        Assert.Equal(Shoot.ForceStep * heldSteps, Shoot.force, 1);
        // Expects the full pace from a stick pushed only to 0.8, as the formula takes no share of
        // the push. The tolerance is wide because the last step may fall on either side of the
        // second's end.
        Assert.Equal(Shoot.YawStep * heldSteps, f.Shoot.rotate, 0);

        pad.Hold(GamepadButton.South);
        f.Host.Frame(MatchFixture.Step);
        pad.Release(GamepadButton.South);

        Assert.True(f.RunUntil(() => Shoot.shootMode == Shoot.Flight, 1f));
    }

    /// <summary>
    /// An aiming key, the fire key and a turning key all do the same here. The press is used up by
    /// the loading: the force is still 0 after Up, and Space does not fire the new shell.
    /// </summary>
    [Theory]
    [InlineData(InputKey.Up)]
    [InlineData(InputKey.Space)]
    [InlineData(InputKey.A)]
    public void A_key_loads_the_next_shell_once_the_last_has_landed_as_a_click_does(InputKey key)
    {
        var f = new MatchFixture();
        f.RemoveCastle();
        f.Fire(0.8f);
        Assert.True(f.Match.RunUntilLanded());
        // Counted after the landing and before the key, so the one shell missing afterwards is the
        // one the key loaded.
        var rackBefore = f.Rack.ChildCount;

        TapKey(f, key, 1);

        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
        Assert.Equal(rackBefore - 1, f.Rack.ChildCount);
        Assert.Equal(0f, Shoot.force);
    }
}
