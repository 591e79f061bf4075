/*
 * Checks which dialog takes a press. The first test switches a panel on over a match and casts
 * rays at the standing controls, the second closes the settings in each way a player can, and the
 * third compares the settings on the map with those in a match. Opening and closing the settings
 * is animated, so their state is read only after the flip has had its time.
 */
using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Menus;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Menus;

/// <summary>One layer of dialogs: the standing controls lie under every open panel's dimmer, and the settings close
/// from their own control, from a press beside them and from Esc.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DialogLayerTests
{
    private static readonly string[] StandingControls = ["Settings button", "Pause button", "Coin balance"];

    [Theory]
    [InlineData("Tutorial")]
    [InlineData("finishPanel")]
    [InlineData("Quit question")]
    [InlineData("Pause panel")]
    public void The_gear_the_pause_and_the_coins_lie_under_an_open_panels_dimmer_and_the_gear_takes_no_press(string panel)
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        var dimmer = m.Host.Find(panel);
        // The panel is switched on directly, so the test depends on how the layers are stacked and
        // not on how the game comes to open each panel.
        dimmer.SetActive(true);
        m.Frame();

        // The ray must meet the dimmer's own image at the centre of each control, which shows that
        // the dimmer lies above it.
        foreach (var control in StandingControls)
            Assert.Same(dimmer.GetRequiredComponent<Image>(), m.Host.Scene.UI.Raycast(ScreenCentre(m, m.Host.Find(control))));
        m.PressWidget("Settings button");
        Assert.False(m.Shoot.menuManager.settings.ActiveSelf, "the settings opened over the panel");
    }

    [Fact]
    public void The_settings_close_by_their_close_control_by_a_press_beside_them_and_by_Esc_but_not_by_a_press_on_them()
    {
        var f = new MenuFixture();
        var settings = f.Menus.settings;

        f.OpenSettings();
        f.Match.PressWidget("Settings panel");
        // Waits as long as a close would take. Checked at once, a panel that had just begun to
        // close would still be active and the test would pass wrongly.
        f.WaitForSettingsFlip();
        Assert.True(settings.ActiveSelf, "a press on the panel keeps it open");
        f.Match.PressWidget("Close settings");
        f.WaitForSettingsFlip();
        Assert.False(settings.ActiveSelf, "the close control closes it");

        f.OpenSettings();
        var canvas = settings.GetComponentInParent<Canvas>()!;
        // The point is 20 canvas units from the left edge at half height, which is beside the
        // panel. The finger works in screen coordinates, so the point is converted first, and
        // press and release fall in separate frames.
        f.Host.Finger.Press(canvas.CanvasToScreen(new Vector2(20f, canvas.Size.Y * 0.5f)));
        f.Match.Frame();
        f.Host.Finger.Release();
        f.Match.Frames(2);
        f.WaitForSettingsFlip();
        Assert.False(settings.ActiveSelf, "a press beside the panel closes it");

        f.OpenSettings();
        f.Host.Controls.Tap(InputKey.Escape);
        f.Match.Frame();
        f.WaitForSettingsFlip();
        Assert.False(settings.ActiveSelf, "Esc closes it");
        Assert.False(f.Host.Find("Quit question").ActiveSelf, "Esc closed the topmost panel only");
    }

    [Fact]
    public void The_settings_offer_the_erase_on_the_map_but_not_during_a_match()
    {
        var f = new MenuFixture();
        f.OpenSettings();
        Assert.True(f.Host.Find("Erase progress").ActiveInHierarchy, "on the map the erase is offered");

        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        m.Frames(10);
        m.PressWidget("Settings button");
        // Lets the opening flip run to its end before looking at what the panel offers.
        m.Run(AnimUI.SettingsFlipSeconds);
        Assert.True(m.Shoot.menuManager.settings.ActiveSelf, "the settings open during a match");
        Assert.False(m.Host.Find("Erase progress").ActiveInHierarchy, "the erase is offered during a match");
    }

    /// <summary>
    /// Gives a widget's centre in screen coordinates by way of the canvas it lies under; a widget
    /// outside any canvas cannot be used here.
    /// </summary>
    private static Vector2 ScreenCentre(HeadlessMatch m, GameObject widget) =>
        widget.GetComponentInParent<Canvas>()!.CanvasToScreen(widget.GetRequiredComponent<RectTransform>().CanvasRect.Center);
}
