/*
 * Follows the settings panel and the prepare menu through their transitions, reading yaw, scale
 * and visibility at chosen moments. Tests start a transition by widget, key or direct call, run
 * the match for its length with Past, then compare the end state. Where feedback matters, the
 * host's recordings are cleared first, so that only the buzzes and sounds of the steps under test
 * are counted.
 */
using System.Numerics;
using Siegeworks.Game.Level;
using Siegeworks.Game.Menus;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Tests.Menus;

/// <summary>The settings panel's flip and the prepare menu's growing in and shrinking out, with their timing and feedback.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PanelTransitionTests
{
    /// <summary>A frame more than the transition's length, for its completion to have run.</summary>
    private static float Past(float seconds) => seconds + 1f / 30f;

    /// <summary>The turn about the vertical axis, in degrees.</summary>
    private static float Yaw(GameObject panel)
    {
        // Euler angles may come back as 0 to 360, so those over 180 are folded to negative: 270
        // becomes -90. Rounding to two decimals lets callers compare for equality.
        float y = panel.Transform.LocalEulerAngles.Y;
        return MathF.Round(y > 180f ? y - 360f : y, 2);
    }

    [Fact]
    public void The_gear_flips_the_settings_face_on_and_again_edge_on_and_hidden_with_a_buzz_and_a_click_each()
    {
        var f = new MenuFixture();
        var settings = f.Anim.Settings;
        var panel = f.Anim.SettingsPanel.GameObject;
        Assert.False(settings.ActiveSelf);
        Assert.Equal(AnimUI.SettingsEdgeOn.Y, Yaw(panel));
        f.Host.ClearRecordings();

        // The panel is active from the first moment but still edge-on, so activity alone does not
        // show that it has opened; the yaw does.
        f.Match.PressWidget("Settings button");
        Assert.True(settings.ActiveSelf, "the panel shows at once, edge-on");
        f.Match.Run(Past(AnimUI.SettingsFlipSeconds));
        Assert.Equal(0f, Yaw(panel));

        // Under the open settings' dimmer now, a press there closes them as the gear would.
        f.Match.PressWidget("Settings button");
        // Closing hides the panel only when the turn is complete, so right after the press it must
        // still be active.
        Assert.True(settings.ActiveSelf, "the panel stays while it turns");
        f.Match.Run(Past(AnimUI.SettingsFlipSeconds));
        Assert.False(settings.ActiveSelf);
        Assert.Equal(AnimUI.SettingsEdgeOn.Y, Yaw(panel));

        Assert.Equal([25L, 25L], f.Host.Vibrator.Calls);
        Assert.Equal(2, f.Host.Audio.Played.Count);
    }

    [Fact]
    public void Opening_the_prepare_menu_over_the_open_settings_turns_them_away_and_grows_the_menu_with_one_buzz_and_no_click()
    {
        var f = new MenuFixture();
        // Opens the settings by a direct call and clears the recordings after, so the buzz counted
        // at the end belongs to the prepare menu.
        f.Anim.SwitchSettings();
        f.Match.Run(Past(AnimUI.SettingsFlipSeconds));
        f.Host.ClearRecordings();
        var menu = f.Menus.PrepareMenu;
        // No medallion is pressed here, so the chosen level is set by hand before
        // UpdatePrepareMenu runs.
        GameManager.choosenLevel = 0;

        f.Menus.UpdatePrepareMenu();
        f.Anim.OpenPrepareMenu();
        Assert.True(menu.ActiveSelf && f.Anim.DarkScreen.ActiveSelf);

        f.Match.Run(Past(AnimUI.SettingsFlipSeconds));
        Assert.False(f.Anim.Settings.ActiveSelf);
        Assert.Equal(AnimUI.SettingsEdgeOn.Y, Yaw(f.Anim.SettingsPanel.GameObject));
        // The flip is shorter than the growing in: once the settings are gone, the menu must be
        // between nothing and full size.
        Assert.NotEqual(Vector3.One, menu.Transform.LocalScale);
        Assert.NotEqual(Vector3.Zero, menu.Transform.LocalScale);

        // Runs what is left of the opening. With the wait above, that makes the opening time and
        // two extra thirtieths of a second.
        f.Match.Run(Past(AnimUI.PrepareOpenSeconds - AnimUI.SettingsFlipSeconds));
        Assert.Equal(Vector3.One, menu.Transform.LocalScale);
        Assert.True(menu.ActiveSelf && f.Anim.DarkScreen.ActiveSelf);
        Assert.Equal([25L], f.Host.Vibrator.Calls);
        Assert.Empty(f.Host.Audio.Played);
    }

    [Fact]
    public void The_close_control_shrinks_the_menu_away_with_its_dimmer_and_gives_back_the_map()
    {
        var f = new MenuFixture();
        f.OpenLevel(0);
        var menu = f.Menus.PrepareMenu;
        var dimmer = f.Anim.DarkScreen;
        f.Host.ClearRecordings();

        f.Match.PressWidget("ClosePrepareMenu");
        // Waits for the menu to go inactive, which happens at the end of the shrinking, so the
        // scale checked below is the final one.
        Assert.True(f.Match.RunUntil(() => !menu.ActiveSelf, 1f), "the menu goes");

        Assert.False(dimmer.ActiveSelf, "the dimmer goes with the menu");
        Assert.Equal(Vector3.Zero, menu.Transform.LocalScale);
        Assert.Equal([25L], f.Host.Vibrator.Calls);
        Assert.Single(f.Host.Audio.Played);
        Assert.True(f.Level(0).but!.Interactable && !f.Menus.ScreenTransition.GameObject.ActiveSelf, "the map is back to be pressed");
    }

    [Fact]
    public void The_back_key_closes_the_prepare_menu_as_its_close_control_does()
    {
        var f = new MenuFixture();
        f.OpenLevel(0);

        f.Host.Controls.Tap(InputKey.Escape);
        f.Match.Run(Past(AnimUI.PrepareCloseSeconds));

        Assert.False(f.Menus.PrepareMenu.ActiveSelf);
        Assert.False(f.Anim.DarkScreen.ActiveSelf);
        // Escape must only close the menu; a castle on the field would mean the key had also acted
        // as play.
        Assert.False(f.Built, "the back key does not start the level");
    }

    [Fact]
    public void Closing_the_prepare_menu_keeps_it_and_its_dimmer_shown_until_the_quarter_second_is_over()
    {
        var f = new MenuFixture();
        f.OpenLevel(0);
        var menu = f.Menus.PrepareMenu;

        f.Anim.ClosePrepareMenu();
        // Stops a thirtieth of a second before the end, where both must still show. The next run
        // of a fifteenth carries it a thirtieth past the end, so the two checks bracket the moment
        // of hiding.
        f.Match.Run(AnimUI.PrepareCloseSeconds - 1f / 30f);
        Assert.True(menu.ActiveSelf && f.Anim.DarkScreen.ActiveSelf);

        f.Match.Run(1f / 15f);
        Assert.False(menu.ActiveSelf);
        Assert.False(f.Anim.DarkScreen.ActiveSelf);
    }
}
