/*
 * Presses Replay on the win panel of a match just won and checks what is left once the player
 * stops. LevelOneWin.OnTheWinPanel plays the match, and ReplayPlayer.Playing tells when the replay
 * is over; the win panel shows some time after that, so the tests wait for its button separately.
 * Panel, saves and body poses are compared as snapshots, which have to be taken before the press
 * and again when the panel is back.
 */
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Replays;
using Siegeworks.Tests.Match;

namespace Siegeworks.Tests.Replays;

/// <summary>The win panel's Replay: watched to its end or cut short by a press or the back key, it comes back to the
/// win panel as it was, with every body where the match left it, and pays, saves and keeps nothing.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WatchedReplayTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    /// <summary>
    /// The test branches on these texts: the last two are cases of its switch, and the first
    /// matches none, so the replay is left to run out.
    /// </summary>
    public static TheoryData<string> Endings => ["watched to its end", "a press", "the back key"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_replay_ends_on_the_win_panel_as_it_was_with_every_body_where_the_match_left_it_and_nothing_paid_or_saved(string ending)
    {
        using var m = LevelOneWin.OnTheWinPanel(Content);
        var before = PanelAndSaves(m);
        var bodies = BodyPoses.Of(m, m.Shoot.recorder.Step);
        var player = m.Shoot.GameObject.GetComponent<ReplayPlayer>()!;

        m.PressWidget("Replay");
        Assert.True(player.Playing, "the replay plays");
        Assert.False(m.Shoot.menuManager.winPanel.ActiveInHierarchy, "the win panel waits while the replay plays");
        var overlay = m.Host.Find("Replay overlay");
        Assert.True(m.RunUntil(() => overlay.ActiveInHierarchy, 10f), "the last shot is watched");
        // The king that fell in the match stands again, which shows that the shot is being played
        // anew and not just its result shown.
        Assert.Equal(1, HeadlessMatch.KingsAlive);
        switch (ending)
        {
            case "a press":
                m.PressWidget("Replay overlay");
                break;
            case "the back key":
                m.Host.Controls.Tap(Siegeworks.Platform.Input.InputKey.Escape);
                break;
        }
        // A press or the back key has one second to end the replay; the 30 seconds are for the
        // ending that is watched through.
        Assert.True(m.RunUntil(() => !player.Playing, ending == "watched to its end" ? 30f : 1f), "the replay ends");
        // PanelAndSaves records which buttons are showing, so comparing before the panel is fully
        // back would find them hidden.
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy || m.Shoot.menuManager.nextLevel.ActiveInHierarchy, 10f), "the win panel shows");

        Assert.Equal(before, PanelAndSaves(m));
        BodyPoses.AssertSame(bodies, BodyPoses.Of(m, m.Shoot.recorder.Step), "after the replay");
        Assert.False(overlay.ActiveInHierarchy);
        // Frames run unwatched last their steps in game time: the king's banner has had its time, as in the match.
        Assert.False(m.Shoot.GameObject.GetComponent<MatchCues>()!.kingBanner.ActiveInHierarchy, "the king's banner is gone");
    }

    [Fact]
    public void The_watching_ends_with_the_players_next_press_in_the_match_however_long_the_match_then_waited()
    {
        // The yardstick for the watched time: the replay must take under Waited / 2, or 10
        // seconds, while one that sat through the wait before Finish would need at least 20.
        const float Waited = 20f;
        using var m = LevelOneWin.OnTheWinPanel(Content, waitBeforeFinish: Waited);
        var bodies = BodyPoses.Of(m, m.Shoot.recorder.Step);
        var player = m.Shoot.GameObject.GetComponent<ReplayPlayer>()!;
        var overlay = m.Host.Find("Replay overlay");

        m.PressWidget("Replay");
        double pressed = m.Host.Scene.Time.InterfaceTime;
        Assert.True(m.RunUntil(() => overlay.ActiveInHierarchy, 10f), "the last shot is watched");
        // The limit of 40 seconds leaves room for a replay that does include the wait to end, so
        // it fails on the time check below, with its message.
        Assert.True(m.RunUntil(() => !player.Playing, 2f * Waited), "the replay ends");

        double watched = m.Host.Scene.Time.InterfaceTime - pressed;
        Assert.True(watched < Waited / 2f, $"the replay took {watched:F1} s, as if the {Waited} s before Finish were watched");
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 10f), "the win panel shows");
        BodyPoses.AssertSame(bodies, BodyPoses.Of(m, m.Shoot.recorder.Step), "after the replay");
    }

    [Fact]
    public void The_match_closed_after_a_replay_pays_once_and_keeps_one_replay()
    {
        using var m = LevelOneWin.OnTheWinPanel(Content);
        // Read before the replay, so a replay that added to these profits could not raise the
        // expected reward along with the paid one.
        int reward = m.Shoot.manProfit + m.Shoot.kingProfit + m.Shoot.ballProfit + m.Shoot.levelProfit;
        int coins = m.Manager.Progress.Coins;
        var player = m.Shoot.GameObject.GetComponent<ReplayPlayer>()!;
        m.PressWidget("Replay");
        Assert.True(m.RunUntil(() => !player.Playing, 30f), "the replay ends");
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 10f), "the win panel's button shows");

        m.PressWidget("winBut");
        Assert.True(m.RunUntilOnMap(), "the map fades in");

        // The reward is added once, at the closing press. A replay that paid too, or that changed
        // the profits, would move the balance away from this sum.
        Assert.Equal(coins + reward, m.Manager.Progress.Coins);
        Assert.Single(m.Host.Replays.Names());
    }

    /// <summary>What the win panel says and offers, and what the match would save.</summary>
    private static string PanelAndSaves(HeadlessMatch m)
    {
        var menus = m.Shoot.menuManager;
        var store = m.Host.Store;
        // The recorded EndStep is part of the text, so a replay that recorded itself over the
        // match's own record would show as a difference. Record is taken to be set, so the match
        // must have been finished before this is called.
        return string.Join(" | ", menus.statsWin.Value, menus.coinsStats.Value, menus.rewardTotalText.Value, m.Shoot.starsComp,
            menus.winBut.ActiveInHierarchy, menus.nextLevel.ActiveInHierarchy, menus.addShell.ActiveInHierarchy, Shoot.lastChance,
            store.GetInt(SaveKeys.Coins), store.GetString(SaveKeys.MapsStars), store.GetInt(SaveKeys.CurrentLevel),
            m.Host.Replays.Names().Count, m.Shoot.recorder.Record!.EndStep);
    }
}
