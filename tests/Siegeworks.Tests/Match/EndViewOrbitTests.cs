/*
 * Plays matches into the end view and drives its free camera with the mouse, the wheel and the
 * gamepad. AtTheEndView brings a won match to the moment the camera rests on endCamPosition, and
 * that resting place is the measure for distance and turn. The tests check that the orbit keeps
 * its limits, that the end panel, one more shot and the closing of the match each find the camera
 * where it belongs, and that the same input does nothing while aiming.
 */
using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Rendering;
using Siegeworks.Tests.Menus;

namespace Siegeworks.Tests.Match;

/// <summary>The free camera of the end view, played through the actions: the right button's drag, the right stick and
/// the wheel turn it round the castle within its limits, and the match puts it back.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EndViewOrbitTests
{
    /// <summary>Fires the king shot, finishes once the king is down and waits for the camera to reach the end view.</summary>
    private static HeadlessMatch AtTheEndView()
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        // The && chain keeps the order: fire, wait for the landing, then give the king up to 6
        // seconds to fall. A step that fails stops the ones after it.
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded() && m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        Assert.True(m.NextShell() && m.WaitToAim());
        m.PressWidget("finishGame");
        // Waits for the exact resting position, so any difference a test sees later comes from its
        // own input and not from the camera still on its way.
        Assert.True(m.RunUntil(() => Camera(m).Transform.Position == m.Shoot.endCamPosition.Position, 10f), "the camera reaches the end view");
        return m;
    }

    private static Camera Camera(HeadlessMatch m) => m.Host.Scene.MainCamera!;

    /// <summary>Presses the right button at the grip and drags by <paramref name="screens"/> of the screen's size.</summary>
    private static void RightDrag(HeadlessMatch m, Vector2 screens, int frames = 10)
    {
        var controls = m.Host.Controls;
        var start = m.Grip;
        // Shares of the screen become pixels, so a drag means the same on any screen size: 0.2 of
        // a width of 1000 is 200 pixels. Shares beyond 1 run off the screen on purpose.
        var by = screens * new Vector2(m.Host.Finger.ScreenWidth, m.Host.Finger.ScreenHeight);
        controls.PointerPosition = start;
        controls.IsSecondaryPointerDown = true;
        // The press gets a frame of its own at the starting point, so that the moves after it are
        // measured from there.
        m.Frame();
        for (int i = 1; i <= frames; i++)
        {
            // The last pass has i equal to frames and lands on the full distance; ten frames move
            // a tenth of it each.
            controls.PointerPosition = start + by * i / frames;
            m.Frame();
        }
        controls.IsSecondaryPointerDown = false;
        // Lets the game see the button go up before the test carries on.
        m.Frame();
    }

    private static Vector3 CastleFoot(HeadlessMatch m) => m.Manager.currentCastle!.Position;

    /// <summary>
    /// The cast keeps the aspect ratio from being cut to a whole number, as 1920 / 1080 would be to
    /// 1. A point the camera cannot place gives NaN, which .NET orders below every number, so a
    /// range check from 0 to 1 fails on it.
    /// </summary>
    private static Vector2 OnScreen(HeadlessMatch m, Vector3 world) =>
        Camera(m).WorldToViewport(world, (float)m.Host.Finger.ScreenWidth / m.Host.Finger.ScreenHeight) ?? new Vector2(float.NaN);

    /// <summary>
    /// The camera's distance from the castle's foot at rest: a pure turn must keep it, and the
    /// nearest and farthest limits are shares of it.
    /// </summary>
    private static float RestDistance(HeadlessMatch m) => Vector3.Distance(m.Shoot.endCamPosition.Position, CastleFoot(m));

    [Fact]
    public void A_right_drag_turns_the_camera_round_the_castle_which_stays_where_it_stood_on_the_screen_and_the_end_panel_still_comes()
    {
        var m = AtTheEndView();
        var transform = Camera(m).Transform;
        var seen = OnScreen(m, CastleFoot(m));

        RightDrag(m, new Vector2(0.2f, -0.1f));

        Assert.NotEqual(m.Shoot.endCamPosition.Position, transform.Position);
        // Equal distance together with the unchanged screen point below shows an orbit around the
        // castle's foot, and not a slide or a turn on the spot.
        Assert.Equal(RestDistance(m), Vector3.Distance(transform.Position, CastleFoot(m)), 3);
        Assert.True(transform.Position.Y > m.Shoot.endCamPosition.Position.Y, "a downward drag raises it, as if the castle were pulled by its top");
        var now = OnScreen(m, CastleFoot(m));
        Assert.Equal(seen.X, now.X, 3);
        Assert.Equal(seen.Y, now.Y, 3);
        // Kept to show that the arrival of the win panel does not send the turned camera back.
        var moved = transform.Position;
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 30f), "the win panel shows");
        Assert.Equal(moved, transform.Position);
    }

    /// <summary>
    /// Each push goes on far longer than a player's would, to run into the limits: drags of three
    /// screens, forty wheel turns one a frame, or five seconds of a held stick. The text names the
    /// push in a failure message, which the action could not do.
    /// </summary>
    public static TheoryData<string, Action<HeadlessMatch>> Pushes => new()
    {
        { "a drag far left", m => RightDrag(m, new Vector2(-3f, 0f)) },
        { "a drag far right", m => RightDrag(m, new Vector2(3f, 0f)) },
        { "a drag far up", m => RightDrag(m, new Vector2(0f, 3f)) },
        { "a drag far down", m => RightDrag(m, new Vector2(0f, -3f)) },
        { "the wheel turned far away", m => { for (int i = 0; i < 40; i++) { m.Host.Controls.TurnWheel(m.Grip, 1f); m.Frame(); } } },
        { "the wheel turned far back", m => { for (int i = 0; i < 40; i++) { m.Host.Controls.TurnWheel(m.Grip, -1f); m.Frame(); } } },
        { "the right stick held down and left", m => { m.Host.Controls.SetAxis(GamepadAxis.RightX, -1f); m.Host.Controls.SetAxis(GamepadAxis.RightY, 1f); m.Run(5f); } },
        { "the right stick held up and right", m => { m.Host.Controls.SetAxis(GamepadAxis.RightX, 1f); m.Host.Controls.SetAxis(GamepadAxis.RightY, -1f); m.Run(5f); } },
    };

    /// <summary>
    /// Checks distance, elevation, turn and screen position after one push, with small tolerances
    /// for float rounding at the limits. The first assertion makes sure the push did something,
    /// since a camera at rest could meet the limits as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pushes))]
    public void However_far_it_is_pushed_the_camera_keeps_the_castle_in_view_above_the_ground_within_its_distances_and_turn(string push, Action<HeadlessMatch> pushIt)
    {
        var m = AtTheEndView();
        pushIt(m);

        var transform = Camera(m).Transform;
        Assert.True(transform.Position != m.Shoot.endCamPosition.Position, $"{push} moves the camera");
        var offset = transform.Position - CastleFoot(m);
        Assert.InRange(offset.Length(), EndViewOrbit.NearestShare * RestDistance(m) - 1e-3f, EndViewOrbit.FarthestShare * RestDistance(m) + 1e-3f);
        // The angle above the level of the castle's foot: an offset of (0, 3, -4) has length 5,
        // and asin(3 / 5) is about 36.9°.
        float elevation = MathF.Asin(offset.Y / offset.Length()) * 180f / MathF.PI;
        Assert.InRange(elevation, EndViewOrbit.LowestElevation - 1e-2f, EndViewOrbit.HighestElevation + 1e-2f);
        var rest = m.Shoot.endCamPosition.Position - CastleFoot(m);
        // The angle is 0 on the -Z side of the castle, and an offset of (1, y, -1) gives 45°. The
        // difference is not wrapped, so it measures the turn as long as neither angle crosses
        // ±180°, on the +Z side.
        float turn = MathF.Abs(MathF.Atan2(offset.X, -offset.Z) - MathF.Atan2(rest.X, -rest.Z)) * 180f / MathF.PI;
        Assert.True(turn <= EndViewOrbit.MostYaw + 1e-2f, $"turned {turn}°");
        var seen = OnScreen(m, CastleFoot(m));
        Assert.InRange(seen.X, 0f, 1f);
        Assert.InRange(seen.Y, 0f, 1f);
    }

    [Fact]
    public void The_camera_goes_back_to_the_end_view_for_one_more_shot_and_to_the_weapon_when_the_match_closes()
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        var transform = Camera(m).Transform;
        // Serves as the reference for the whole test, since the camera has this same rotation at
        // the weapon and at rest in the end view.
        var aimingRotation = transform.Rotation;
        for (int shot = 0; shot < 3; shot++)
        {
            Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
            // Loads a shell only after the first two misses; the third uses up the last one and
            // leads to the defeat.
            if (shot < 2) Assert.True(m.NextShell());
        }
        var menus = m.Shoot.menuManager;
        Assert.True(m.RunUntil(() => menus.addShell.ActiveInHierarchy, 30f), "the defeat panel offers one more shot");
        RightDrag(m, new Vector2(0.3f, 0f));
        Assert.NotEqual(aimingRotation, transform.Rotation);

        m.PressWidget("addShell");
        // The rotation is back as soon as the button is pressed, while the position returns over
        // the frames that WaitToAim runs.
        Assert.Equal(aimingRotation, transform.Rotation);
        Assert.True(m.WaitToAim(), "the camera comes back to the weapon");
        Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
        Assert.True(m.RunUntil(() => menus.defeatBut.ActiveInHierarchy, 30f), "the defeat panel shows again");
        // Turned the other way in the second end view, so that closing the match has something to
        // undo.
        RightDrag(m, new Vector2(-0.3f, 0.2f));
        Assert.NotEqual(aimingRotation, transform.Rotation);

        m.PressWidget("defeatBut");
        Assert.True(m.RunUntilOnMap());
        Assert.Equal(aimingRotation, transform.Rotation);
        Assert.Equal(m.Shoot.startVecCam, transform.Position);
    }

    [Fact]
    public void A_left_drag_in_the_end_view_still_cuts_its_wait_short_and_turns_nothing()
    {
        var m = AtTheEndView();
        var transform = Camera(m).Transform;
        var rotation = transform.Rotation;
        // Press, move and release each reach the game in a frame of their own, so this is a real
        // drag of the left button and not a tap.
        m.Host.Finger.Press(m.Grip);
        m.Frame();
        m.Host.Finger.MoveTo(m.Grip + new Vector2(300f, 150f));
        m.Frame();
        m.Host.Finger.Release();
        m.Frames(2);

        Assert.True(m.Shoot.menuManager.finishPanel.ActiveSelf, "the end panel shows at once");
        Assert.Equal(m.Shoot.endCamPosition.Position, transform.Position);
        Assert.Equal(rotation, transform.Rotation);
    }

    [Fact]
    public void The_right_button_and_stick_turn_nothing_while_aiming()
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        Assert.True(m.WaitToAim());
        var transform = Camera(m).Transform;
        var rotation = transform.Rotation;
        RightDrag(m, new Vector2(0.3f, 0.3f));
        // The stick is not let go before the wheel turns, so the assertions at the end cover the
        // drag, the stick and the wheel together.
        m.Host.Controls.SetAxis(GamepadAxis.RightX, 1f);
        m.Run(1f);
        m.Host.Controls.TurnWheel(m.Grip, 3f);
        m.Frame();

        Assert.Equal(rotation, transform.Rotation);
        Assert.Equal(m.Shoot.startVecCam, transform.Position);
        Assert.True(m.ReadyToAim);
    }
}
