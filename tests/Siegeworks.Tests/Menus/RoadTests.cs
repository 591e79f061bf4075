/*
 * Plays matches through the game's own widgets and checks what each leaves behind: saved coins,
 * opened levels, stars, and the menu shown afterwards. The helpers stack: one fires the shots, the
 * next waits for the end panel, the last waits for a button on it. That split lets a test stop
 * while the panel is still playing and close the match there. Game state such as the shoot mode
 * and the level being played is static, so the class joins the shared collection, whose test
 * classes do not run in parallel with one another.
 */
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Animation;
using Siegeworks.Tests.Match;

namespace Siegeworks.Tests.Menus;

/// <summary>The road of a level through the widgets by name: from the map through the prepare menu into the level and
/// back to the map.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RoadTests
{
    /// <summary>Misses with every shell of the rack and waits for the end panel to show.</summary>
    private static void MissToTheEndPanel(HeadlessMatch m)
    {
        // Nobody presses the finish button here: the last miss empties the rack, and the match has
        // to reach its end panel by itself.
        for (int shot = 0; shot < SaveKeys.RackSlots; shot++)
        {
            // The first shell is on the weapon when the match starts, so loading is asked for only
            // before the second and later shots.
            if (shot > 0) Assert.True(m.NextShell(), "the next shell loads");
            Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded(), "the miss is fired and lands");
        }
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.finishPanel.ActiveInHierarchy, 30f), "the end panel shows");
    }

    /// <summary>Misses with every shell of the rack and waits for the defeat panel's button.</summary>
    private static void MissEveryShell(HeadlessMatch m)
    {
        MissToTheEndPanel(m);
        // The panel becomes visible before its button does, so this second wait covers the
        // presentation in between; pressing the button needs both.
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.defeatBut.ActiveInHierarchy, 30f), "the defeat panel's button shows");
    }

    /// <summary>Opens the level's prepare menu, presses play and waits for the fade to clear.</summary>
    private static void Play(MenuFixture f, int castle)
    {
        f.PlayLevel(castle);
        // Waiting for the transition object to switch itself off comes first, as the level is
        // built behind the darkened screen.
        Assert.True(f.Match.RunUntil(() => !f.Menus.ScreenTransition.GameObject.ActiveSelf, 2f), "the fade ends");
        Assert.True(f.Match.WaitToAim(), "the weapon is ready");
    }

    /// <summary>Fires the king shot, finishes once the king is down, and waits for the end panel to show; the men killed.</summary>
    private static int FinishLevelOneToTheEndPanel(HeadlessMatch m)
    {
        // Taken before the shot, because the kill count is the difference between the men alive
        // now and those alive once the weapon is ready again.
        int men = HeadlessMatch.MenAlive;
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded(), "the shot is fired and lands");
        Assert.True(m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        // The result is left unchecked here; the assertion on the current ball below is what
        // proves a shell is loaded.
        m.NextShell();
        Assert.True(m.WaitToAim());
        // Counted only after the wait to aim, so men who fall later than the king are still
        // included.
        int menKilled = men - HeadlessMatch.MenAlive;
        // Finished early, with the next shell on the weapon: the level must still tear down whole.
        Assert.NotNull(m.Shoot.currentBall);
        m.PressWidget("finishGame");
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.finishPanel.ActiveInHierarchy, 30f), "the end panel shows");
        return menKilled;
    }

    /// <summary>Fires the king shot, finishes once the king is down, and waits for the win panel's button; the rewards the
    /// panel shows.</summary>
    private static MatchRewards WinLevelOne(HeadlessMatch m, bool replay, int currentLevel)
    {
        int menKilled = FinishLevelOneToTheEndPanel(m);
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 30f), "the win panel's button shows");
        Assert.True(m.Shoot.menuManager.winPanel.ActiveInHierarchy);
        // The expected rewards are worked out here from the kills, not read off the panel. Two
        // shells are left because one of the three was fired, and the one already loaded on the
        // weapon counts as unspent.
        return MatchRewards.Of(0, replay, menKilled, killedKings: 1, shellsLeft: 2, currentLevel, MenuFixture.Content.Castles.Count);
    }

    /// <summary>
    /// Reads each button's own active flag, not its visibility in the hierarchy, so a button left
    /// switched on under a hidden panel is still noticed.
    /// </summary>
    private static bool AnEndButtonShows(MenuManager menus) => menus.addShell.ActiveSelf || menus.winBut.ActiveSelf || menus.defeatBut.ActiveSelf;

    [Fact]
    public void A_first_launch_wins_level_one_through_the_prepare_menu_opens_level_two_replays_for_less_loses_for_nothing_and_finishes_early_without_a_hang()
    {
        var f = new MenuFixture(new MatchSetup { FirstLaunch = true, Seed = 1 });
        var m = f.Match;
        var store = f.Host.Store;
        Assert.True(f.Host.Find("Tutorial").ActiveInHierarchy, "the tutorial shows on a first launch");
        Assert.True(f.Menus.mainMenu.ActiveInHierarchy, "the main menu is under it");
        m.PressWidget("Close tutorial");

        m.PressWidget("Level 1");
        Assert.True(m.RunUntil(() => f.PrepareMenuOpen, 1f), "the prepare menu opens");
        Assert.Equal("Level 1", f.Menus.LevelText.Value);
        m.PressWidget("Play button");
        // Pressing play only starts the fade. The level must not exist yet on the same step, or
        // the player would see it being built.
        Assert.False(f.Built, "the level waits for the screen to darken");
        Assert.True(m.RunUntil(() => !f.Menus.ScreenTransition.GameObject.ActiveSelf, 2f), "the fade ends");
        // Levels are counted from zero in code, so the widget "Level 1" leads to castle 0.
        Assert.Equal(0, GameManager.curPlayCastle);
        Assert.False(GameManager.isReplay);

        var first = WinLevelOne(m, replay: false, currentLevel: 0);
        // Read while the match is still on its end panel, to compare with the digit saved once the
        // map is back.
        int stars = m.Shoot.starsComp;
        m.PressWidget("winBut");
        Assert.True(m.RunUntilOnMap(), "the map fades in");

        // The balance equals this one reward only because a first launch starts with no coins.
        Assert.Equal(first.Total, store.GetInt(SaveKeys.Coins));
        Assert.Equal(1, store.GetInt(SaveKeys.CurrentLevel));
        Assert.InRange(stars, 1, 3);
        // The saved stars are a string with one digit per level, so position 0 holds level 1's.
        Assert.Equal(stars, DigitString.At(store.GetString(SaveKeys.MapsStars), 0));
        Assert.True(f.Menus.menu.ActiveSelf && f.Menus.mainMenu.ActiveSelf, "the map is back");
        Assert.False(f.Menus.playInterface.ActiveSelf);
        Assert.Equal(Shoot.MenuFarClip, f.Host.Scene.MainCamera!.FarClip);
        Assert.True(f.Level(1).but!.Interactable, "level 2 is open");
        Assert.False(f.Level(1).lockImg!.ActiveSelf);
        Assert.False(f.Level(2).but!.Interactable);
        Assert.True(f.Level(0).stars!.GameObject.ActiveSelf, "level 1 shows its stars");

        f.PlayLevel(0);
        Assert.True(m.RunUntil(() => !f.Menus.ScreenTransition.GameObject.ActiveSelf, 2f), "the fade ends");
        Assert.True(GameManager.isReplay);
        // The current level is 1 by now, since the first win opened level 2; the reward
        // calculation takes it along with the replay flag.
        var again = WinLevelOne(m, replay: true, currentLevel: 1);
        m.PressWidget("winBut");
        Assert.True(m.RunUntilOnMap(), "the map fades in");

        // Rewards add up: the balance is the first win's total plus the smaller one of the replay.
        Assert.Equal(first.Total + again.Total, store.GetInt(SaveKeys.Coins));
        Assert.True(again.Total < first.Total, "a replay pays less");
        Assert.Equal(1, store.GetInt(SaveKeys.CurrentLevel));
        Assert.False(f.Level(2).but!.Interactable, "a replay opens nothing");
        // Kept to show that the defeat below changes nothing and that the later replay adds to it.
        int coins = store.GetInt(SaveKeys.Coins);

        Play(f, 1);
        MissEveryShell(m);
        m.PressWidget("defeatBut");
        Assert.True(m.RunUntilOnMap(), "the map fades in");
        Assert.Equal((coins, 1), (store.GetInt(SaveKeys.Coins), store.GetInt(SaveKeys.CurrentLevel)));
        // Position 1 is level 2, the level just lost, which must keep its zero.
        Assert.Equal(0, DigitString.At(store.GetString(SaveKeys.MapsStars), 1));
        Assert.True(f.Menus.mainMenu.ActiveInHierarchy, "a defeat pays nothing and returns to the map");

        // The previous match used up its whole rack, so this one shows that nothing left over from
        // it stops a new match from ending.
        Play(f, 0);
        WinLevelOne(m, replay: true, currentLevel: 1);
        m.PressWidget("winBut");
        Assert.True(m.RunUntilOnMap(), "the map fades in");
        Assert.True(f.Menus.mainMenu.ActiveInHierarchy, "a match after one played to its last shell ends and returns as well");
        Assert.True(store.GetInt(SaveKeys.Coins) > coins);
        // Four matches have been played in one scene; a second root of this name would mean the
        // game had been built again beside the first.
        Assert.Equal(1, f.Host.Scene.Roots.Count(r => r.Name == "Siegeworks"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_closed_while_its_end_panel_plays_ends_its_presentation_with_it(bool won)
    {
        // Both outcomes are closed in the middle of the presentation: the won case ends early
        // through the finish button, the lost one by emptying the rack.
        var f = new MenuFixture();
        var m = f.Match;
        var menus = f.Menus;
        var presentation = m.Shoot.animationManager;
        Play(f, 0);
        if (won) FinishLevelOneToTheEndPanel(m);
        else MissToTheEndPanel(m);
        Assert.False(AnEndButtonShows(menus), "the presentation is still playing");

        // The panel's dimmer covers every control, so only the game itself closes the match now.
        m.Shoot.StopGame(0);
        Assert.Equal(Shoot.Idle, Shoot.shootMode);
        // Two more seconds give any step still waiting in the closed presentation time to run;
        // without them a late button would go unseen.
        m.Run(2f);

        Assert.False(AnEndButtonShows(menus), "no button of the closed match's panel is left shown");
        // The clips are checked directly as well, since hidden buttons alone would not show that
        // the animations had stopped.
        ClipPlayer[] clips = [presentation.animWin, presentation.animDefeat, presentation.animPanel, presentation.rewardFlying,
            presentation.animStar1, presentation.animStar2, presentation.animStar3];
        Assert.DoesNotContain(clips, clip => clip.IsPlaying);

        // A second match reuses the same panel, so a button or a delayed step surviving from the
        // first would show up too early here.
        Play(f, 0);
        FinishLevelOneToTheEndPanel(m);
        Assert.False(AnEndButtonShows(menus), "the next end panel shows its buttons only after its own presentation");
        Assert.True(m.RunUntil(() => menus.winBut.ActiveSelf, 30f), "the win panel's button shows");
        Assert.False(menus.addShell.ActiveSelf, "no extra shell after finishing early");
    }

    [Fact]
    public void The_testers_shortcut_goes_straight_into_the_level_and_its_match_ends_on_the_map()
    {
        // Given a level number, the match starts in that level: the menu is hidden and the weapon
        // is aiming without any wait or press.
        var m = new HeadlessMatch(MenuFixture.Content, 0);
        var menus = m.Shoot.menuManager;
        Assert.False(menus.menu.ActiveSelf);
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);

        WinLevelOne(m, replay: false, currentLevel: 0);
        m.PressWidget("winBut");
        Assert.True(m.RunUntilOnMap(), "the map fades in");

        Assert.True(menus.menu.ActiveSelf && menus.mainMenu.ActiveSelf);
        // Index 1 is level 2, so the win was recorded even though the match was not entered from
        // the map.
        Assert.True(m.Manager.mapsManager.maps[1].GetRequiredComponent<MapSettings>().but!.Interactable);
    }
}
