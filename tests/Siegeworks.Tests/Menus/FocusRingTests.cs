/*
 * Drives the interface by keys alone and checks which control has the focus, when the ring shows
 * and what Enter or Space then does. Walk is the common tool: it taps keys one frame at a time and
 * returns the focused names, so a test can state a whole route as a list. The first Tab only
 * brings the ring up on its starting control, so most tests spend one before the route they check.
 */
using System.Numerics;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.UI;
using Siegeworks.Tests.Match;

namespace Siegeworks.Tests.Menus;

[Collection(StaticStateCollection.Name)]
public sealed class FocusRingTests
{
    private static FocusRing Ring(MenuFixture f) => f.Host.Scene.UI.Focus;

    /// <summary>Taps each key in its own frame and gives the name of the control focused after each.</summary>
    private static string[] Walk(Siegeworks.Platform.Headless.HeadlessHost host, params InputKey[] keys)
    {
        // An empty string stands for no focus, so the result has one entry for every key.
        var names = new string[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            host.Controls.Tap(keys[i]);
            host.Frame(MatchFixture.Step);
            names[i] = host.Scene.UI.Focus.Focused?.GameObject.Name ?? "";
        }
        return names;
    }

    [Fact]
    public void The_ring_hides_until_a_key_is_used_and_the_first_key_only_shows_it()
    {
        var f = new MenuFixture();
        f.Match.Run(1f);
        Assert.False(Ring(f).Shown);

        Assert.Equal(["Settings button"], Walk(f.Host, InputKey.Tab));
        Assert.True(Ring(f).Shown);
    }

    [Fact]
    public void Tab_walks_the_maps_pressable_controls_in_reading_order_and_round_and_Shift_Tab_walks_back()
    {
        var f = new MenuFixture();
        // Brings the ring up on the settings button. The five Tabs that follow visit the other
        // four controls and come round to it again.
        Walk(f.Host, InputKey.Tab);

        // The locked levels and the arrow back from the first page cannot be pressed, so they are passed by.
        Assert.Equal(["Store button", "Level 1", "MapUpBut", "adBut", "Settings button"], Walk(f.Host, InputKey.Tab, InputKey.Tab, InputKey.Tab, InputKey.Tab, InputKey.Tab));

        // Shift stays held through both Tabs. The walk starts on the settings button, so the first
        // step back already has to wrap round to the end.
        f.Host.Controls.Hold(InputKey.LeftShift);
        Assert.Equal(["adBut", "MapUpBut"], Walk(f.Host, InputKey.Tab, InputKey.Tab));
    }

    [Fact]
    public void The_arrows_go_along_a_row_and_to_the_nearest_control_of_the_row_above_or_below()
    {
        var f = new MenuFixture();
        Walk(f.Host, InputKey.Tab);

        // The right arrow stands level with the first medallion, so the two make one row.
        Assert.Equal(["Store button", "MapUpBut", "Level 1", "adBut", "Level 1"], Walk(f.Host, InputKey.Right, InputKey.Down, InputKey.Left, InputKey.Down, InputKey.Up));
    }

    [Fact]
    public void Enter_presses_the_focused_control_exactly_as_a_click_does()
    {
        var clicked = new MenuFixture();
        clicked.Host.ClearRecordings();
        clicked.Match.PressWidget("Store button");
        clicked.Match.Run(1f);

        var keyed = new MenuFixture();
        Walk(keyed.Host, InputKey.Tab, InputKey.Tab);
        // Cleared after the Tabs, so that only what Enter causes is compared with the click.
        keyed.Host.ClearRecordings();
        Walk(keyed.Host, InputKey.Enter);
        keyed.Match.Run(1f);

        Assert.True(keyed.Anim.StoreMenu.ActiveInHierarchy, "the store opens");
        Assert.NotEmpty(keyed.Host.Vibrator.Calls);
        Assert.Equal(clicked.Host.Vibrator.Calls, keyed.Host.Vibrator.Calls);
        Assert.Equal(clicked.Host.Audio.Played.Select(s => s.Clip), keyed.Host.Audio.Played.Select(s => s.Clip));
    }

    [Fact]
    public void Tabs_and_an_Enter_typed_within_one_frame_press_the_control_the_Tabs_lead_to()
    {
        var f = new MenuFixture();
        Walk(f.Host, InputKey.Tab);

        // No frame runs between these taps, so all three are handled together and in order. From
        // the settings button the first Tab leads to the store and the second to level 1, which
        // Enter must press.
        f.Host.Controls.Tap(InputKey.Tab);
        f.Host.Controls.Tap(InputKey.Tab);
        f.Host.Controls.Tap(InputKey.Enter);
        f.Match.Run(1f);

        Assert.True(f.Menus.PrepareMenu.ActiveSelf, "the level's prepare menu opens");
        Assert.False(f.Anim.StoreMenu.ActiveInHierarchy, "the store, one Tab short, opened");
    }

    [Fact]
    public void A_moving_pointer_hides_the_ring_and_the_next_key_shows_it_where_it_was()
    {
        var f = new MenuFixture();
        Walk(f.Host, InputKey.Tab, InputKey.Tab);

        f.Host.Finger.Hover = new Vector2(300f, 300f);
        f.Host.Frame(MatchFixture.Step);
        Assert.False(Ring(f).Shown);

        // Down would lead from the store button to MapUpBut if it moved the focus, so getting the
        // store button back shows that this key only brought the ring up again.
        Assert.Equal(["Store button"], Walk(f.Host, InputKey.Down));
        Assert.True(Ring(f).Shown);
    }

    [Fact]
    public void In_a_match_the_arrows_aim_and_Tab_reaches_the_pause_button_which_Enter_then_presses_without_firing()
    {
        var f = new MatchFixture();
        // Ten presses bring the force to 0.5 while the ring stays hidden, so the arrows went to
        // the weapon and not to the focus.
        Walk(f.Host, InputKey.Up, InputKey.Up, InputKey.Up, InputKey.Up, InputKey.Up, InputKey.Up, InputKey.Up, InputKey.Up, InputKey.Up, InputKey.Up);
        Assert.False(f.Host.Scene.UI.Focus.Shown);
        Assert.Equal(0.5f, Shoot.force, 4);

        Assert.Equal(["Settings button", "Pause button"], Walk(f.Host, InputKey.Tab, InputKey.Tab));
        Walk(f.Host, InputKey.Enter);

        // The pause shows that Enter reached the button, and the mode still being Aiming shows
        // that the same key did not also fire.
        Assert.True(f.Host.Scene.Time.Paused);
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
    }

    [Fact]
    public void Over_a_dimmer_only_the_panels_controls_are_reached_and_the_arrows_move_among_them()
    {
        var f = new MatchFixture();
        Walk(f.Host, InputKey.Escape);
        Assert.True(f.Host.Find("Pause panel").ActiveSelf);

        // The first Tab shows the ring on Resume, two more reach the other controls and the fourth
        // comes round to Resume, never leaving the panel. Down and Up then go one control on and
        // back.
        Assert.Equal(["Resume", "Pause play again", "Back to map", "Resume", "Pause play again", "Resume"],
            Walk(f.Host, InputKey.Tab, InputKey.Tab, InputKey.Tab, InputKey.Tab, InputKey.Down, InputKey.Up));

        // Space fires while the player aims, so the mode is checked as well: the press that
        // resumes the match must not launch a shell.
        Walk(f.Host, InputKey.Space);
        Assert.False(f.Host.Scene.Time.Paused);
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
    }
}
