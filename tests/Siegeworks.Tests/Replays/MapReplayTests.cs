/*
 * Wins level one, returns to the map and presses the level's replay control, once with a good file
 * and once with a broken one. LevelOneWin.OnTheMap does the set-up and leaves a kept replay in the
 * host; the tests then follow the ReplayPlayer component on the Shoot object while frames are run.
 * The game keeps static state such as Shoot.shootMode, so the class belongs to the collection that
 * runs without parallel tests.
 */
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Replays;

namespace Siegeworks.Tests.Replays;

/// <summary>A won level's medallion plays its best kept replay and comes back to the map with nothing paid; when none
/// of its files can be played, a line on the map says so.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MapReplayTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void A_won_levels_medallion_plays_its_replay_and_comes_back_to_the_map_with_the_progress_as_it_was()
    {
        using var m = LevelOneWin.OnTheMap(Content);
        var control = m.Host.Find("Replay 1");
        Assert.True(control.ActiveInHierarchy, "the won level shows its replay control");
        Assert.False(m.Host.Find("Replay 2").ActiveInHierarchy, "a level not won shows none");
        // Taken before the press, so the last assertion compares coins, stars, level and replay
        // names across the whole playback.
        var saved = Saves(m);
        var player = m.Shoot.GameObject.GetComponent<ReplayPlayer>()!;

        m.PressWidget("Replay 1");
        Assert.True(m.RunUntil(() => player.Playing, 2f), "the replay starts behind the fade");
        Assert.False(m.Shoot.menuManager.PrepareMenu.ActiveInHierarchy, "the press is the replay control's, not the medallion's");
        Assert.True(m.RunUntil(() => !player.Playing, 30f), "the replay plays to its end");
        Assert.True(m.RunUntilOnMap(), "the map shows again");

        Assert.Equal(0, HeadlessMatch.KingsAlive);
        Assert.Equal(saved, Saves(m));
    }

    [Fact]
    public void A_won_level_whose_replay_cannot_be_played_says_so_on_the_map_and_plays_nothing()
    {
        using var m = LevelOneWin.OnTheMap(Content);
        var name = Assert.Single(m.Host.Replays.Names());
        // Overwrites the kept replay under its own name with JSON that breaks off after the
        // version, so the control can still be pressed but its file cannot be read.
        m.Host.Replays.Write(name, "{\"format\":\"siegeworks-replay\",\"version\":1,"u8);
        var player = m.Shoot.GameObject.GetComponent<ReplayPlayer>()!;

        m.PressWidget("Replay 1");
        // A replay starts behind the fade, so twice the fade time lets a wrongly started one show
        // itself before Playing is checked.
        m.Run(Siegeworks.Game.Menus.MenuManager.FadeSeconds * 2f);

        Assert.False(player.Playing);
        Assert.True(m.Host.Find("Replay notice").ActiveInHierarchy, "the line says the replay cannot be played");
        Assert.Equal(Shoot.Idle, Shoot.shootMode);
        Assert.True(m.RunUntil(() => !m.Host.Find("Replay notice").ActiveInHierarchy, 5f), "the line goes after a moment");
    }

    /// <summary>
    /// One joined string lets a single comparison cover all the values, and a failure prints both
    /// sides.
    /// </summary>
    private static string Saves(HeadlessMatch m) =>
        string.Join(" | ", m.Host.Store.GetInt(SaveKeys.Coins), m.Host.Store.GetString(SaveKeys.MapsStars), m.Host.Store.GetInt(SaveKeys.CurrentLevel),
            string.Join(",", m.Host.Replays.Names()));
}
