/*
 * Checks how finger travel becomes force, yaw, preview line, drag sounds and the state of the
 * finish button while the weapon is aimed. A test builds a MatchFixture, moves the finger directly
 * or through Draw and Release, and reads the outcome after frames of MatchFixture.Step have run.
 * Finger input is queued and takes effect only as frames pass, so an assertion placed before the
 * frame would see the old state. Force, shoot mode and the living kings are static and are read
 * from Shoot and GameManager.
 */
using System.Numerics;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Match;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, so another class in this collection
/// cannot overwrite Shoot.force or Shoot.shootMode halfway through a test.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class AimingTests
{
    /// <summary>
    /// Force is the downward travel over 180, held to 0..1: 90 gives 0.5, 360 stays at 1 and upward
    /// travel gives 0. Yaw runs against the sideways travel: 128 gives -6, a rate at which 640
    /// would give -30, but it stops at 20 degrees either way.
    /// </summary>
    [Theory]
    [InlineData(360f, 0f, 1f, 0f)]
    [InlineData(180f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 0.5f, 0f)]
    [InlineData(-200f, 0f, 0f, 0f)]
    [InlineData(90f, 640f, 0.5f, -20f)]
    [InlineData(90f, -640f, 0.5f, 20f)]
    [InlineData(90f, 128f, 0.5f, -6f)]
    public void A_drag_sets_force_from_its_downward_and_yaw_from_its_sideways_travel(float down, float right, float force, float yaw)
    {
        var f = new MatchFixture();

        f.Draw(down, right);

        Assert.Equal(force, Shoot.force, 4);
        Assert.Equal(yaw, f.Shoot.rotate, 3);
        Assert.Equal(1f - force, f.Shoot.indicatorForce.Value, 4);
        Assert.True(Quaternion.Dot(Rotations.Yaw(yaw), f.Shoot.catapult.Rotation) > 0.99999f, "the weapon turns with the drag");
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
    }

    /// <summary>
    /// The limit itself does not fire: 0.4 stays in Aiming, 0.41 goes to Launch. The force survives
    /// the release in both cases.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.41f, true)]
    public void Letting_go_fires_only_above_four_tenths_of_full_force(float force, bool fires)
    {
        var f = new MatchFixture();

        f.Release(force);

        Assert.Equal(fires ? Shoot.Launch : Shoot.Aiming, Shoot.shootMode);
        Assert.Equal(fires, f.Host.Audio.Played.Any(s => s.Clip == "Whoosh"));
        Assert.Equal(force, Shoot.force, 4);
    }

    [Fact]
    public void A_short_release_keeps_the_weapon_drawn_until_the_next_touch_starts_from_nothing()
    {
        var f = new MatchFixture();
        f.Release(0.3f);
        Assert.Equal(0.3f, Shoot.force, 4);

        // The press has no travel, so the stored 0.3 can only disappear because the new touch
        // resets it.
        f.Host.Finger.Press(f.Grip);
        f.Host.Frame(MatchFixture.Step);

        Assert.Equal(0f, Shoot.force);
    }

    /// <summary>
    /// The renderer stays enabled in both cases, so a collapsed preview is recognised by its two
    /// points at the origin, not by Enabled.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.22f, true)]
    public void The_preview_collapses_at_a_fifth_of_full_force_or_less(float force, bool drawn)
    {
        var f = new MatchFixture();

        f.Draw(force * 180f);

        var line = f.Shoot.lineRenderer;
        Assert.True(line.Enabled);
        if (drawn)
        {
            Assert.True(line.PositionCount > 20, $"{line.PositionCount} points");
            Assert.Equal(f.Shoot.startVec.Position, line.GetPosition(0));
            Assert.True(line.GetPosition(line.PositionCount - 1).Y < 0f, "the line ends below the ground");
        }
        else
        {
            Assert.Equal(2, line.PositionCount);
            Assert.Equal(Vector3.Zero, line.GetPosition(0));
            Assert.Equal(-0.008f, line.GetPosition(1).Y, 4);
        }
    }

    [Fact]
    public void The_first_touch_frame_of_a_match_changes_neither_force_nor_yaw()
    {
        var f = new MatchFixture();
        // A finger already down when the match starts: its start point is not this drag's.
        var far = new Vector2(1200f, 100f);

        f.Host.Finger.MoveTo(far);
        f.Host.Frame(MatchFixture.Step);
        Assert.Equal(0f, f.Shoot.rotate);
        Assert.Equal(0f, Shoot.force);
        Assert.True(f.Shoot.isBegin);

        // The finger has not moved since the last frame, yet the yaw now jumps to its limit. The
        // first frame therefore only set isBegin and did not take the finger's position as a new
        // start point.
        f.Host.Finger.MoveTo(far);
        f.Host.Frame(MatchFixture.Step);
        Assert.Equal(-20f, f.Shoot.rotate);
    }

    [Fact]
    public void A_slow_full_draw_clicks_four_times_and_creaks_ten_times_at_rising_pitch()
    {
        var f = new MatchFixture();
        f.Host.Finger.Press(f.Grip);
        // One press and 180 moves make 181 queued events, one for each of the 181 frames below, so
        // force grows by 1/180 a frame and no sound threshold is jumped over.
        for (int px = 1; px <= 180; px++) f.Host.Finger.MoveTo(f.Grip - new Vector2(0f, px));
        f.Host.Frames(181, MatchFixture.Step);

        var played = f.Host.Audio.Played;
        Assert.Equal(4, played.Count(s => s.Clip == "Ratchet click" && s.Pitch == 1f));
        var creaks = played.Where(s => s.Clip == "Creak").Select(s => s.Pitch).ToArray();
        Assert.Equal(10, creaks.Length);
        // The bounds fit a pitch of 1 + 0.15 × force: 1.015 at a tenth of full force, 1.15 at full
        // force. Sorted and distinct together mean strictly rising.
        Assert.InRange(creaks[0], 1.015f, 1.0175f);
        Assert.Equal(1.15f, creaks[^1], 4);
        Assert.Equal(creaks.Order(), creaks);
        Assert.Equal(creaks.Length, creaks.Distinct().Count());
    }

    [Fact]
    public void Holding_the_finger_within_one_band_plays_no_more_drag_sounds()
    {
        var f = new MatchFixture();
        f.Draw(0.62f * 180f);
        int before = f.Host.Audio.Played.Count;

        // The travel alternates between 111.6 and 112.6, a force of 0.62 to about 0.626, so the
        // finger does move but crosses no sound threshold.
        for (int i = 0; i < 10; i++) f.Host.Finger.MoveTo(f.Grip - new Vector2(0f, 0.62f * 180f + (i % 2)));
        f.Host.Frames(10, MatchFixture.Step);

        Assert.Equal(before, f.Host.Audio.Played.Count);
    }

    [Fact]
    public void The_finish_button_shows_while_aiming_only_once_no_king_is_alive()
    {
        var f = new MatchFixture();
        var finish = f.Shoot.menuManager.finishGame;
        f.Host.Frames(3, MatchFixture.Step);
        Assert.False(finish.ActiveSelf);

        // The array keeps the kings while the static list is emptied; putting them back shows that
        // the button also hides again.
        var kings = GameManager.aliveKings.ToArray();
        GameManager.aliveKings.Clear();
        f.Host.Frame(MatchFixture.Step);
        Assert.True(finish.ActiveSelf);

        GameManager.aliveKings.AddRange(kings);
        f.Host.Frame(MatchFixture.Step);
        Assert.False(finish.ActiveSelf);
    }

    [Fact]
    public void Pressing_the_finish_button_finishes_the_level_without_drawing_or_firing()
    {
        var f = new MatchFixture();
        f.Release(0.3f);
        GameManager.aliveKings.Clear();
        f.Host.Frame(MatchFixture.Step);
        var onButton = new Vector2(1100f, 60f);
        // Guards the hard-coded point: if the layout moves the button away from it, the test stops
        // here instead of pressing empty screen.
        Assert.Same(f.Shoot.menuManager.finishGame, f.Host.Scene.UI.Raycast(onButton)?.GameObject.GetComponentInParent<Button>()?.GameObject);

        // Far below the last drag's start point: read as a drag, this would be a full draw.
        f.Host.Finger.Press(onButton);
        f.Host.Finger.MoveTo(onButton - new Vector2(0f, 20f));
        f.Host.Finger.Release();
        f.Host.Frames(3, MatchFixture.Step);

        Assert.Equal(Shoot.EndView, Shoot.shootMode);
        // The 0.3 left by the weak release is the marker: a touch read as a drag would have
        // changed it.
        Assert.Equal(0.3f, Shoot.force, 4);
        Assert.Null(f.Shoot.thrownBall);
        Assert.NotNull(f.Shoot.currentBall);
    }
}
