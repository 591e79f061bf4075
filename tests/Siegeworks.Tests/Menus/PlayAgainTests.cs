/*
 * Checks that "play again" first settles the finished or abandoned match and then starts the same
 * castle without showing the map. WinLevelOne plays a match to its win panel and computes the
 * expected reward, and PlayAgain presses the button and waits until the new match can be aimed.
 * The tests then compare the store, which must hold the old match's result by that time. The
 * replay flag is static and depends on the saved level, so it changes between the two wins.
 */
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Input;
using Siegeworks.Tests.Match;

namespace Siegeworks.Tests.Menus;

/// <summary>Play again from the end panel and from the pause: the match closes as continue or giving up would close it,
/// and the same castle starts at once with the weapon and rack chosen for it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlayAgainTests
{
    /// <summary>Presses the widget and waits for the fade to clear on the match started again.</summary>
    private static void PlayAgain(MenuFixture f, string widget)
    {
        // The fade is waited out before aiming, since its overlay covers the screen while the
        // castle is set up again.
        f.Match.PressWidget(widget);
        Assert.True(f.Match.RunUntil(() => !f.Menus.ScreenTransition.GameObject.ActiveSelf, 2f), "the fade ends");
        Assert.True(f.Match.WaitToAim(), "the weapon is ready");
        Assert.Equal(0, GameManager.curPlayCastle);
        Assert.False(f.Menus.menu.ActiveSelf, "no map in between");
        Assert.True(f.Menus.playInterface.ActiveSelf);
    }

    /// <summary>Fires the king shot, finishes once the king is down and waits for the win panel; what it pays.</summary>
    private static MatchRewards WinLevelOne(HeadlessMatch m, bool replay, int currentLevel)
    {
        // Men are counted before the shot, and the dead are the difference once the king is down:
        // 10 before and 7 after would be 3 killed.
        int men = HeadlessMatch.MenAlive;
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded(), "the shot is fired and lands");
        Assert.True(m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        int menKilled = men - HeadlessMatch.MenAlive;
        // The next shell has to be loaded and ready to aim before "finishGame" is pressed to end
        // the match early.
        Assert.True(m.NextShell() && m.WaitToAim());
        m.PressWidget("finishGame");
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.playAgain.ActiveInHierarchy, 30f), "play again shows");
        Assert.True(m.Shoot.menuManager.winPanel.ActiveSelf);
        // The expected pay comes from the game's own reward rule, given one dead king and two
        // shells left, so the tests check that it is paid and not its amounts.
        return MatchRewards.Of(0, replay, menKilled, killedKings: 1, shellsLeft: 2, currentLevel, MenuFixture.Content.Castles.Count);
    }

    [Fact]
    public void A_newest_level_won_and_played_again_pays_its_first_win_in_full_and_its_second_as_a_replay()
    {
        var f = new MenuFixture();
        var store = f.Host.Store;
        f.PlayLevel(0);
        Assert.True(f.Match.RunUntil(() => !f.Menus.ScreenTransition.GameObject.ActiveSelf, 2f), "the fade ends");
        Assert.False(GameManager.isReplay);
        var first = WinLevelOne(f.Match, replay: false, currentLevel: 0);
        // Kept now, because the match started by PlayAgain may reset the static star count before
        // the saved digit is compared.
        int stars = f.Match.Shoot.starsComp;

        PlayAgain(f, "playAgain");
        // The first win is in the store already, though "winBut" was not pressed: play again has
        // closed the match.
        Assert.Equal(first.Total, store.GetInt(SaveKeys.Coins));
        Assert.Equal(1, store.GetInt(SaveKeys.CurrentLevel));
        Assert.Equal(stars, DigitString.At(store.GetString(SaveKeys.MapsStars), 0));
        // The win moved the saved level from 0 to 1, so castle 0 now lies behind the newest one.
        Assert.True(GameManager.isReplay, "the castle is no longer the newest open one");

        var again = WinLevelOne(f.Match, replay: true, currentLevel: 1);
        Assert.True(again.Total < first.Total, "a replay pays less");
        f.Match.PressWidget("winBut");
        Assert.True(f.Match.RunUntilOnMap(), "the map fades in");
        // Both payments add up, while the saved level stays at 1 because a replay does not advance
        // it.
        Assert.Equal(first.Total + again.Total, store.GetInt(SaveKeys.Coins));
        Assert.Equal(1, store.GetInt(SaveKeys.CurrentLevel));
    }

    [Fact]
    public void A_match_given_up_from_the_pause_and_played_again_pays_nothing_and_comes_back_with_the_same_weapon_and_rack()
    {
        const int weapon = 1;
        // Each digit is the index of a shell kind in the catalog, in loading order.
        const string rack = "201";
        var f = new MenuFixture(new MatchSetup { Weapon = weapon, Shells = rack });
        var m = f.Match;
        f.PlayLevel(0);
        Assert.True(m.RunUntil(() => !f.Menus.ScreenTransition.GameObject.ActiveSelf, 2f), "the fade ends");
        // A spent shell makes the rack differ from the chosen one, so finding all three again
        // proves a refill.
        Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded(), "a shell of the rack is spent");

        m.Host.Controls.Tap(InputKey.Escape);
        m.Frame();
        PlayAgain(f, "Pause play again");

        Assert.False(m.Host.Scene.Time.Paused || m.Host.Find("Pause panel").ActiveSelf, "the new match runs");
        Assert.Equal(0, f.Host.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(0, f.Host.Store.GetInt(SaveKeys.CurrentLevel));
        Assert.Equal(0, DigitString.At(f.Host.Store.GetString(SaveKeys.MapsStars), 0));
        Assert.False(GameManager.isReplay, "still the newest open castle");
        Assert.Equal(1, HeadlessMatch.KingsAlive);
        var catalog = m.Manager.prefabBase;
        Assert.Equal(catalog.catapults[weapon].Name, m.Manager.catapultParent.GetChild(0).GameObject.Name);
        // The shell on the weapon comes first, then the two waiting ones. The rack "201" must
        // therefore give the names of shells[2], shells[0] and shells[1], as kind - '0' turns each
        // digit into its number.
        var loaded = new[] { m.Shoot.currentBall!, m.Manager.preparedBallsParent.GetChild(0), m.Manager.preparedBallsParent.GetChild(1) };
        Assert.Equal(rack.Select(kind => catalog.shells[kind - '0'].Name), loaded.Select(shell => shell.GameObject.Name));
    }
}
