/*
 * Drives matches to their end and checks the verdict, the panels, the coins and stars saved, and
 * what can follow. Most tests play through HeadlessMatch: they fire known shots or fell men
 * directly, reach the end view by Finish or by using up the shells, then wait for a panel's button
 * and press it. Others set the result fields and call StopGame straight away to test saving alone.
 * Expected sums come from MatchRewards, so the tests follow its prices.
 */
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Game;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Match;

/// <summary>The end of a match: the result, its panel and presentation, the extra shell, finishing early and closing.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MatchEndTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void A_king_shot_down_and_the_level_finished_early_pays_its_rewards_on_continue()
    {
        var m = new HeadlessMatch(Content, 0);
        // Counted before the shot, since MenAlive only tells who still stands; the killed are the
        // difference.
        int men = HeadlessMatch.MenAlive;
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded());
        // The king may fall after the shell has landed, so he gets some seconds more before the
        // match goes on.
        Assert.True(m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        m.NextShell();
        Assert.True(m.WaitToAim());
        int menKilled = men - HeadlessMatch.MenAlive;

        // Finish is pressed while aiming with shells left, which is what makes this an early end;
        // the mode changes to the end view at once, the win button only after the presentation.
        m.PressWidget("finishGame");
        Assert.Equal(Shoot.EndView, Shoot.shootMode);
        Assert.False(Shoot.lastChance, "after finish");
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 30f), "the win panel's button shows");

        // One of the three shells was fired, so two are left to be paid for.
        var expected = MatchRewards.Of(0, replay: false, menKilled, killedKings: 1, shellsLeft: 2, currentLevel: 0, Content.Castles.Count);
        var menu = m.Shoot.menuManager;
        Assert.True(menu.winPanel.ActiveInHierarchy);
        Assert.False(menu.defeatPanel.ActiveSelf, "defeat");
        Assert.False(menu.addShell.ActiveSelf, "add shell");
        // The four lines stand in a fixed order, kings, men, shells, level, and the total has a
        // text of its own.
        Assert.Equal($"{expected.Kings}\n{expected.Men}\n{expected.Shells}\n{expected.Level}", menu.coinsStats.Value);
        Assert.Equal(expected.Total.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.rewardTotalText.Value);
        Assert.Contains($"- 1/1\n", menu.statsWin.Value, StringComparison.Ordinal);
        Assert.Contains($"- {menKilled}/{men}\n", menu.statsWin.Value, StringComparison.Ordinal);
        Assert.Contains("- 2\n", menu.statsWin.Value, StringComparison.Ordinal);
        // Kept now, to be compared with the stored digit after the match has closed.
        int stars = m.Shoot.starsComp;
        Assert.Equal(MatchRewards.Stars(menKilled, HeadlessMatch.MenAlive), stars);

        m.PressWidget("winBut");
        // Pressing continue does not end the match at once: the mode is still the end view while
        // the fade covers the screen. The saved values are therefore read only after the map is
        // back.
        Assert.True(menu.ScreenTransition.GameObject.ActiveSelf && Shoot.shootMode == Shoot.EndView, "the match closes behind the fade");
        Assert.True(m.RunUntilOnMap(), "the map fades in");

        var store = m.Host.Store;
        Assert.Equal(Shoot.Idle, Shoot.shootMode);
        Assert.Equal(expected.Total, store.GetInt(SaveKeys.Coins));
        Assert.Equal(1, store.GetInt(SaveKeys.CurrentLevel));
        // Stars are saved as a string with one digit for each level, and index 0 is the first
        // castle.
        Assert.Equal(stars, DigitString.At(store.GetString(SaveKeys.MapsStars), 0));
        Assert.False(menu.finishPanel.ActiveSelf);
        Assert.Null(m.Manager.currentCastle);
        Assert.Contains("event_end_level_0", m.Host.Analytics.Events);
    }

    [Fact]
    public void Next_level_pays_as_continue_does_and_opens_the_next_castles_prepare_menu_to_play_it_as_the_newest()
    {
        var m = new HeadlessMatch(Content, 0);
        int men = HeadlessMatch.MenAlive;
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded());
        Assert.True(m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        m.NextShell();
        Assert.True(m.WaitToAim());
        int menKilled = men - HeadlessMatch.MenAlive;
        m.PressWidget("finishGame");
        var menu = m.Shoot.menuManager;
        Assert.True(m.RunUntil(() => menu.nextLevel.ActiveInHierarchy, 30f), "next level shows");
        Assert.True(menu.winBut.ActiveInHierarchy, "continue shows beside it");
        int stars = m.Shoot.starsComp;

        // Unlike continue, this closes the match within the press: the mode is idle and the
        // rewards are stored without another frame.
        m.PressWidget("nextLevel");

        var expected = MatchRewards.Of(0, replay: false, menKilled, killedKings: 1, shellsLeft: 2, currentLevel: 0, Content.Castles.Count);
        var store = m.Host.Store;
        Assert.Equal(Shoot.Idle, Shoot.shootMode);
        Assert.Equal(expected.Total, store.GetInt(SaveKeys.Coins));
        Assert.Equal(1, store.GetInt(SaveKeys.CurrentLevel));
        Assert.Equal(stars, DigitString.At(store.GetString(SaveKeys.MapsStars), 0));
        Assert.Null(m.Manager.currentCastle);
        Assert.Equal(1, GameManager.choosenLevel);
        // The level index counts from 0 and the text from 1, so index 1 reads as level 2.
        Assert.EndsWith(" 2", menu.LevelText.Value, StringComparison.Ordinal);
        Assert.True(m.RunUntil(() => menu.PrepareMenu.Transform.LocalScale == System.Numerics.Vector3.One, 2f), "the prepare menu opens");

        m.PressWidget("Play button");
        Assert.True(m.RunUntil(() => m.ReadyToAim, 10f), "the next level starts");
        Assert.Equal(1, GameManager.curPlayCastle);
        Assert.False(GameManager.isReplay, "the next castle is the newest open one");
    }

    [Fact]
    public void The_last_castle_won_offers_no_next_level()
    {
        int last = Content.Castles.Count - 1;
        // The current level is set to the last castle too, so that it is played as the newest one
        // and not as a replay.
        var m = new HeadlessMatch(Content, last, new MatchSetup { CurrentLevel = last });
        Assert.True(m.WaitToAim());
        // Felled directly, because no shot is needed for this; the array is a copy, as a death may
        // change aliveKings during the loop.
        foreach (var king in GameManager.aliveKings.ToArray()) king.GetRequiredComponent<ManDeath>().SetRagdoll();
        var menu = m.Shoot.menuManager;
        Assert.True(m.RunUntil(() => menu.finishGame.ActiveInHierarchy, 2f), "finish shows once the kings are down");
        m.PressWidget("finishGame");

        Assert.True(m.RunUntil(() => menu.winBut.ActiveInHierarchy, 30f), "the win panel shows");
        Assert.False(menu.nextLevel.ActiveSelf);
    }

    [Fact]
    public void After_three_misses_the_defeat_shows_what_fell_offers_one_more_shell_once_and_pays_nothing()
    {
        var m = new HeadlessMatch(Content, 0);
        int men = HeadlessMatch.MenAlive;
        // Uses up the three shells; the end view then comes by itself, without Finish.
        for (int shot = 0; shot < 3; shot++)
        {
            if (shot > 0) Assert.True(m.NextShell());
            Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
        }
        var menu = m.Shoot.menuManager;
        Assert.True(m.RunUntil(() => menu.defeatBut.ActiveInHierarchy, 30f), "the defeat panel's button shows");
        Assert.True(menu.addShell.ActiveInHierarchy);
        Assert.False(menu.winPanel.ActiveSelf);
        Assert.True(menu.statsWin.IsActiveAndEnabled, "the statistics show on the defeat panel");
        Assert.True(m.RunUntil(() => m.Shoot.animationManager.scorePanel.LocalScale == System.Numerics.Vector3.One, 1f), "the score comes into view");
        // The kings' line comes first, so the text must start with it; the label is looked up in
        // the current language.
        Assert.StartsWith($"{LocalizationManager.GetTranslate("Kings", LocalizationManager.Current)} - 0/1\n", menu.statsWin.Value, StringComparison.Ordinal);
        // The misses are meant to kill nobody, but the count is taken from the match, so the check
        // holds whatever fell.
        Assert.Contains($"- {men - HeadlessMatch.MenAlive}/{men}\n", menu.statsWin.Value, StringComparison.Ordinal);
        Assert.Equal("0\n0\n0\n0", menu.coinsStats.Value);

        m.PressWidget("addShell");
        // The press leads straight back to aiming with the panel gone, so the fourth shell can be
        // fired at once.
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
        Assert.False(menu.finishPanel.ActiveSelf);
        Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
        Assert.True(m.RunUntil(() => menu.defeatBut.ActiveInHierarchy, 30f), "the second defeat shows its button");
        // The extra shell is offered once in a match, so the second defeat comes without it.
        Assert.False(menu.addShell.ActiveSelf);

        m.PressWidget("defeatBut");
        Assert.True(m.RunUntilOnMap(), "the map fades in");
        Assert.Equal(0, m.Host.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(0, m.Host.Store.GetInt(SaveKeys.CurrentLevel));
        Assert.Equal(0, DigitString.At(m.Host.Store.GetString(SaveKeys.MapsStars), 0));
    }

    [Fact]
    public void Finishing_does_nothing_while_a_shell_flies_and_a_closed_match_can_be_followed_by_another()
    {
        var m = new HeadlessMatch(Content, 0);
        Assert.True(m.Fire(0.6f));
        // Calls Shoot directly and not through the button, so the refusal during a flight is
        // tested in the method itself.
        m.Shoot.FinishGame();
        Assert.Equal(Shoot.Flight, Shoot.shootMode);
        Assert.True(m.RunUntilLanded());
        m.NextShell();
        Assert.True(m.WaitToAim());
        m.Shoot.FinishGame();
        Assert.True(m.RunUntil(() => m.Shoot.isPlayStop, 30f));
        // StopGame takes 0 for a match that was not won and 1 for a win. The match has to be
        // closed before the same driver is restarted on another level.
        m.Shoot.StopGame(0);

        m.Restart(1, new MatchSetup());
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
        Assert.True(m.Fire(0.6f) && m.RunUntilLanded());
    }

    [Fact]
    public void Better_stars_replace_the_stored_ones_and_fewer_leave_them()
    {
        var m = new HeadlessMatch(Content, 0);
        var store = m.Host.Store;
        // Starts level 0 with two stars, so one star is worse than the stored result and three are
        // better.
        store.SetString(SaveKeys.MapsStars, DigitString.WithValue(store.GetString(SaveKeys.MapsStars), 0, 2));
        GameManager.isReplay = true;
        m.Shoot.starsComp = 1;
        m.Shoot.StopGame(1);
        Assert.Equal(2, DigitString.At(store.GetString(SaveKeys.MapsStars), 0));
        // A replay that is won does not open a further level.
        Assert.Equal(0, store.GetInt(SaveKeys.CurrentLevel));

        // After the restart the win with three stars raises both values: the stars from 2 to 3 and
        // the current level from 0 to 1.
        m.Restart(0, new MatchSetup());
        m.Shoot.starsComp = 3;
        m.Shoot.StopGame(1);
        Assert.Equal(3, DigitString.At(store.GetString(SaveKeys.MapsStars), 0));
        Assert.Equal(1, store.GetInt(SaveKeys.CurrentLevel));
    }

    [Fact]
    public void A_win_at_the_largest_balance_and_level_keeps_both_there_and_every_level_open()
    {
        var m = new HeadlessMatch(Content, 0, new MatchSetup { CurrentLevel = int.MaxValue });
        var store = m.Host.Store;
        // This leaves room for 147 coins below int.MaxValue, and the men's 200 would pass it by
        // 53. Plain int addition would wrap to a negative balance; the sum must stop at the
        // maximum.
        store.SetInt(SaveKeys.Coins, 2147483500);
        // Off, so that the win counts towards the current level, which already stands at
        // int.MaxValue and must not wrap round.
        GameManager.isReplay = false;
        m.Shoot.manProfit = 200;
        m.Shoot.starsComp = 1;

        m.Shoot.StopGame(1);

        Assert.Equal(int.MaxValue, store.GetInt(SaveKeys.Coins));
        Assert.Equal(int.MaxValue, store.GetInt(SaveKeys.CurrentLevel));
        // A level that had wrapped to a negative number would show up here as locked maps.
        Assert.All(m.Manager.mapsManager.maps, map => Assert.False(map.GetRequiredComponent<MapSettings>().lockImg!.ActiveSelf));
    }

    [Fact]
    public void A_king_who_dies_during_the_end_views_wait_makes_a_victory_and_no_shell_left_pays_nothing_for_shells()
    {
        var m = new HeadlessMatch(Content, 0);
        int men = HeadlessMatch.MenAlive;
        for (int shot = 0; shot < 3; shot++)
        {
            if (shot > 0) Assert.True(m.NextShell());
            Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
        }
        Assert.Equal(Shoot.EndView, Shoot.shootMode);
        // One second into the end view nothing is decided yet. The verdict depends on who is alive
        // when the wait is over, not on the last landing, so the death below still turns the
        // defeat into a win.
        m.Run(1f);
        Assert.False(m.Shoot.isPlayStop, "the result is still to come");

        GameManager.aliveKings[0].GetRequiredComponent<ManDeath>().SetRagdoll();

        var menu = m.Shoot.menuManager;
        Assert.True(m.RunUntil(() => menu.winBut.ActiveInHierarchy, 30f), "the win panel's button shows");
        Assert.False(menu.defeatPanel.ActiveSelf);
        // All three shells were fired, so the shells' line has to be 0 while the kings, men and
        // level are paid as usual.
        var expected = MatchRewards.Of(0, replay: false, men - HeadlessMatch.MenAlive, killedKings: 1, shellsLeft: 0, currentLevel: 0, Content.Castles.Count);
        Assert.Equal(0, expected.Shells);
        Assert.Equal((expected.Men, expected.Kings, 0, expected.Level), (m.Shoot.manProfit, m.Shoot.kingProfit, m.Shoot.ballProfit, m.Shoot.levelProfit));
        Assert.Contains($"{LocalizationManager.GetTranslate("Balls", LocalizationManager.Current)} - 0\n", menu.statsWin.Value, StringComparison.Ordinal);
    }

    /// <summary>Each sequence with the pause shares it takes before its buttons show, 0 stars standing for a defeat.</summary>
    [Theory]
    [InlineData(1, 0.75f)]
    [InlineData(2, 1.05f)]
    [InlineData(3, 1.35f)]
    [InlineData(0, 0.3f)]
    public void The_presentation_shows_its_stars_one_by_one_its_buttons_only_at_the_end_and_a_reset_hides_them_all(int stars, float shares)
    {
        // The pause shares are multiplied by this: one star takes 0.75 × 2 = 1.5 seconds, each
        // further star 0.3 × 2 = 0.6 more, and a defeat 0.6 in all.
        const float Pace = 2f;
        const float Frame = 0.01f;
        var m = new HeadlessMatch(Content, 0);
        var menu = m.Shoot.menuManager;
        var presentation = m.Shoot.animationManager;
        bool won = stars > 0;
        var button = won ? menu.winBut : menu.defeatBut;
        presentation.time = Pace;
        presentation.ResetAnimations();
        menu.finishPanel.SetActive(true);
        (won ? menu.winPanel : menu.defeatPanel).SetActive(true);
        // Drops what was played while the match was set up, so that the counts below hold only the
        // presentation's sounds.
        m.Host.Audio.Played.Clear();

        if (won) presentation.PlayWinAnims(stars);
        else presentation.PlayDefeatAnims();
        float shown = 0f;
        // The button marks the end of the sequence; the limit of 10 seconds turns one that never
        // ends into a failed check instead of a hang.
        while (!button.ActiveSelf && shown < 10f)
        {
            m.Host.Frame(Frame);
            shown += Frame;
        }

        // A routine resumes in the first frame after its pause is over: at most a frame late for each of them.
        Assert.Equal(shares * Pace, shown, 6 * Frame);
        Assert.True(menu.addShell.ActiveSelf, "the extra shell is offered at the end of a match that ran its course");
        Assert.Equal(won ? 1 : 0, m.Host.Audio.Played.Count(p => p.Clip == "Victory fanfare"));
        Assert.Equal(won ? 0 : 1, m.Host.Audio.Played.Count(p => p.Clip == "Defeat"));
        var chimes = m.Host.Audio.Played.Where(p => p.Clip.StartsWith("Star", StringComparison.Ordinal)).Select(p => p.Clip);
        // Compares the whole sequence, so the chimes must come in order, one for each star, and a
        // defeat must have none.
        Assert.Equal(Enumerable.Range(1, stars).Select(i => $"Star {i}"), chimes);
        Image[] all = [presentation.star1, presentation.star2, presentation.star3];
        // A star that has faded in may be off by rounding, so three decimals are enough; one that
        // was not earned must still be exactly transparent.
        Assert.All(all.Take(stars), s => Assert.Equal(1f, s.Color.A, 3));
        Assert.All(all.Skip(stars), s => Assert.Equal(0f, s.Color.A));

        presentation.ResetAnimations();
        // Hiding works in three ways, each checked in turn: a scale of zero, a transparent colour,
        // or an inactive object.
        Assert.Equal(System.Numerics.Vector3.Zero, presentation.winShapka.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, presentation.scorePanel.LocalScale);
        Assert.Equal(0f, presentation.defeatShapka.Color.A);
        Assert.All(all, s => Assert.Equal(0f, s.Color.A));
        Assert.False(menu.addShell.ActiveSelf || menu.winBut.ActiveSelf || menu.defeatBut.ActiveSelf, "an end panel's button is still shown");
    }
}
