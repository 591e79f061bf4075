/*
 * Sends Esc to the menus and checks which panels are still active after each press. PressBack
 * gives each press a frame of its own and Shown reads a panel's active flag, so each step shows
 * what a single press did.
 */
using Siegeworks.Game.Headless;
using Siegeworks.Platform.Input;

namespace Siegeworks.Tests.Menus;

/// <summary>Esc on the menus: the topmost panel answers alone, and on the bare main menu it asks whether to quit.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BackKeyTests
{
    /// <summary>
    /// The tap is only handled when a frame runs, so exactly one frame follows it; a check made
    /// after this call sees the work of one press.
    /// </summary>
    private static void PressBack(MenuFixture f)
    {
        f.Host.Controls.Tap(InputKey.Escape);
        f.Match.Frame();
    }

    private static bool Shown(MenuFixture f, string name) => f.Host.Find(name).ActiveSelf;

    [Fact]
    public void Each_Esc_closes_only_the_topmost_panel_and_on_the_bare_main_menu_it_asks_whether_to_quit()
    {
        var f = new MenuFixture(new MatchSetup { FirstLaunch = true });
        Assert.True(Shown(f, "Tutorial"));
        PressBack(f);
        Assert.False(Shown(f, "Tutorial"));
        Assert.False(Shown(f, "Quit question"), "the tutorial's Esc is not the main menu's too");

        f.OpenSettings();
        f.Match.PressWidget("Erase progress");
        Assert.True(Shown(f, "Erase question") && Shown(f, "Settings"));

        PressBack(f);
        Assert.False(Shown(f, "Erase question"));
        Assert.True(Shown(f, "Settings"), "the question goes, the panel under it stays");

        PressBack(f);
        // The settings close with a flip, so they are checked only after it has finished; the
        // other panels are checked right after the press.
        f.WaitForSettingsFlip();
        Assert.False(Shown(f, "Settings"));
        Assert.False(Shown(f, "Quit question"), "one press acts once");

        PressBack(f);
        Assert.True(Shown(f, "Quit question"));
        // A second Esc takes the question away without answering yes, so no quit may have been
        // requested.
        PressBack(f);
        Assert.False(Shown(f, "Quit question"));
        Assert.False(f.Host.Services.Quit.IsRequested);
        Assert.True(f.Menus.mainMenu.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Quit question yes", true)]
    [InlineData("Quit question no", false)]
    public void The_quit_question_asks_the_host_to_close_the_program_on_yes_only(string answer, bool quits)
    {
        // Without FirstLaunch no tutorial lies on top, so the first Esc already reaches the main
        // menu and brings up the question.
        var f = new MenuFixture();
        PressBack(f);
        f.Match.PressWidget(answer);

        Assert.Equal(quits, f.Host.Services.Quit.IsRequested);
        Assert.False(Shown(f, "Quit question"));
    }
}
