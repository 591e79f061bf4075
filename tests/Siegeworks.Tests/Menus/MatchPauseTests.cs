/*
 * Checks what a pause stops, what resuming brings back, and what giving a match up leaves in the
 * save. The pause is opened by the Escape key or the on-screen button, and the tests read it from
 * the scene clock and the pause panel together. Giving up goes through "Back to map", after which
 * coins, level and stars must stand at zero. Shoot.shootMode and GameManager.aliveKings are
 * static, so the tests share a collection and do not overlap.
 */
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Rendering;
using Siegeworks.Tests.Match;

namespace Siegeworks.Tests.Menus;

/// <summary>Pausing a match with Esc or the pause button, resuming it, and giving it up for the map.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MatchPauseTests
{
    private static bool Paused(HeadlessMatch m) => m.Host.Scene.Time.Paused;

    private static bool PanelShown(HeadlessMatch m) => m.Host.Find("Pause panel").ActiveSelf;

    /// <summary>
    /// Reads the first king still alive, so it throws once the list is empty; callers must check
    /// the count first when the king may have fallen.
    /// </summary>
    private static bool KingOutlined() => GameManager.aliveKings[0].GetComponent<OutlineEffect>()!.Enabled;

    private static void PressBack(HeadlessMatch m)
    {
        // The tap is only recorded here; the frame after it lets the game see the key.
        m.Host.Controls.Tap(InputKey.Escape);
        m.Frame();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pause_stops_the_flying_shell_and_the_kings_outline_and_resuming_goes_on_from_there(bool withButtons)
    {
        var m = new HeadlessMatch(MenuFixture.Content, 0);
        Assert.True(KingOutlined(), "the kings are outlined at the start");
        Assert.True(m.Fire(LevelOneShots.KingForce));
        // Five frames put the shell well into its flight, so that a stop and a restart both show
        // in its position.
        m.Frames(5);
        var shell = m.Shoot.thrownBall!;

        if (withButtons) m.PressWidget("Pause button");
        else PressBack(m);
        Assert.True(Paused(m) && PanelShown(m));
        var position = shell.Position;
        float gameTime = m.Host.Scene.Time.Time;
        // Ten seconds of host time pass while the scene clock stands still, which is why shell and
        // outline must be unchanged.
        m.Host.Run(10f);

        Assert.Equal(position, shell.Position);
        Assert.Equal(gameTime, m.Host.Scene.Time.Time);
        Assert.Equal(Shoot.Flight, Shoot.shootMode);
        Assert.True(KingOutlined(), "the outline's few seconds wait for the game");

        if (withButtons) m.PressWidget("Resume");
        else PressBack(m);
        Assert.False(Paused(m) || PanelShown(m));
        m.Frame();
        Assert.NotEqual(position, shell.Position);
        Assert.True(m.RunUntilLanded(), "the shell flies on and lands");
        // The count is tested first because KingOutlined cannot read an empty list; the shot may
        // well have felled the king.
        Assert.True(m.RunUntil(() => GameManager.aliveKings.Count == 0 || !KingOutlined(), 10f), "the outline ends once the game has run its seconds");
    }

    [Fact]
    public void Back_to_the_map_from_the_pause_closes_the_match_as_a_defeat_that_pays_nothing_and_shows_the_map()
    {
        var f = new MenuFixture();
        var m = f.Match;
        f.PlayLevel(0);
        // The level is still fading in, so this press must be ignored. The same press after the
        // fade does open the pause.
        PressBack(m);
        Assert.False(Paused(m), "no pause while the level fades in");
        Assert.True(m.RunUntil(() => !f.Menus.ScreenTransition.GameObject.ActiveSelf, 2f));
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded());

        PressBack(m);
        m.PressWidget("Back to map");
        Assert.True(m.RunUntilOnMap(), "the map fades in");

        Assert.False(Paused(m) || PanelShown(m));
        Assert.Equal(Shoot.Idle, Shoot.shootMode);
        Assert.False(f.Built, "the level is torn down");
        Assert.True(f.Menus.menu.ActiveSelf && f.Menus.mainMenu.ActiveSelf, "the map is back");
        Assert.False(f.Menus.playInterface.ActiveSelf);
        // The store is read only after the map is back, when the match has been closed and
        // anything it paid would have been written.
        Assert.Equal(0, f.Host.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(0, f.Host.Store.GetInt(SaveKeys.CurrentLevel));
        Assert.Equal(0, DigitString.At(f.Host.Store.GetString(SaveKeys.MapsStars), 0));
        Assert.False(f.Level(1).but!.Interactable, "level 2 stays shut");
    }

    [Fact]
    public void A_won_match_given_its_extra_shell_and_then_given_up_pays_nothing_and_the_end_panel_takes_no_pause()
    {
        var m = new HeadlessMatch(MenuFixture.Content, 0);
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded());
        Assert.True(m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        // Spends the remaining shells until the end view. NextShell may return false because the
        // match has just ended, so the assertion accepts that case, and the break keeps the loop
        // from firing with no shell to aim.
        while (Shoot.shootMode != Shoot.EndView)
        {
            Assert.True(m.NextShell() || Shoot.shootMode == Shoot.EndView);
            if (Shoot.shootMode == Shoot.EndView) break;
            Assert.True(m.Fire(0.5f) && m.RunUntilLanded());
        }
        var menus = m.Shoot.menuManager;
        Assert.True(m.RunUntil(() => menus.addShell.ActiveInHierarchy, 30f), "the extra shell is offered");
        Assert.True(menus.winPanel.ActiveSelf);
        PressBack(m);
        Assert.False(Paused(m), "the end panel takes no pause");

        // Taking the extra shell returns the match from the end panel to aiming, where a pause is
        // accepted again. The win already shown must still pay nothing.
        m.PressWidget("addShell");
        Assert.True(m.WaitToAim());
        PressBack(m);
        m.PressWidget("Back to map");
        Assert.True(m.RunUntilOnMap(), "the map fades in");

        Assert.Equal(0, m.Host.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(0, m.Host.Store.GetInt(SaveKeys.CurrentLevel));
        Assert.True(menus.menu.ActiveSelf);
    }
}
