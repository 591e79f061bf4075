/*
 * Follows a replay from a finished match to the shelf, through the file format and back into a
 * match that plays it out. The first two tests play headless matches and look at the host's shelf:
 * a win leaves one replay, a match given up leaves none. The other two skip the play and hand
 * made-up records to ReplayArchive.Keep on an in-memory shelf, to check which files survive and
 * how names are chosen.
 */
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Replays;
using Siegeworks.Platform.Headless;
using Siegeworks.Tests.Match;

namespace Siegeworks.Tests.Replays;

[Collection(StaticStateCollection.Name)]
public sealed class KeptReplayTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void A_won_match_closed_leaves_its_replay_on_the_shelf_and_it_plays_out_to_the_same_win()
    {
        using var m = LevelOneWin.OnTheMap(Content);

        var name = Assert.Single(m.Host.Replays.Names());
        // Level 0 is named castle-01: the file name counts castles from one.
        Assert.Matches(@"^\d{8}-\d{6}-castle-01\.json$", name);
        var reading = ReplayFileFormat.Read(m.Host.Replays.Read(name, ReplayFileFormat.MaxBytes), Content.Hash);
        Assert.Equal(ReplayRefusal.None, reading.Refusal);
        var record = reading.Replay!.Record;
        Assert.Equal([MatchEventKind.Launch, MatchEventKind.NextShell, MatchEventKind.Finish], record.Events.Select(e => e.Kind));
        Assert.True(record.Won);
        Assert.Equal(m.Shoot.starsComp, record.Stars);

        using var replay = new MatchReplay(Content, record);
        replay.RunToEnd();
        Assert.Equal(0, HeadlessMatch.KingsAlive);
        // The replaying match records itself as well, so equal lists show that it went through the
        // same events, not just to the same result.
        Assert.Equal(record.Events, replay.Match.Shoot.recorder.Record!.Events);
    }

    [Fact]
    public void A_match_given_up_keeps_no_replay()
    {
        using var m = new HeadlessMatch(Content, 0);
        // The shot is meant to miss, so the match is still undecided when it is left through the
        // pause menu.
        Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
        m.PressWidget("Pause button");
        m.PressWidget("Back to map");
        Assert.True(m.RunUntilOnMap(), "the map fades in");

        Assert.Empty(m.Host.Replays.Names());
    }

    [Fact]
    public void Keeping_a_replay_clears_the_shelf_by_the_rule_and_leaves_a_file_it_cannot_read_with_a_log_line()
    {
        var shelf = new MemoryShelf();
        var log = new RecordingLog();
        // The JSON stops before its closing brace, so it cannot be read and must be left in place
        // with a log line.
        shelf.Write("20260101-000000-castle-02.json", "{\"format\":\"siegeworks-replay\",\"version\":1,\"content\":\"x\""u8);
        shelf.Write("notes.txt", "mine"u8);
        var start = new DateTime(2027, 1, 1, 12, 0, 0, DateTimeKind.Local);

        // The first replay is the oldest but has three stars, the rest have one. The minutes added
        // give each its own name and age.
        for (int i = 0; i < ReplayKeeping.OthersKept + 3; i++)
            ReplayArchive.Keep(shelf, new SavedReplay(Record(level: 0, stars: i == 0 ? 3 : 1), "hash", start.AddMinutes(i)), log);

        var names = shelf.Names();
        // OthersKept + 3 replays are written and two removed, which leaves the three-star one and
        // OthersKept others. The last 2 are the damaged file and notes.txt. The removed ones are
        // the oldest with one star, from 12:01 and 12:02.
        Assert.Equal(ReplayKeeping.OthersKept + 1 + 2, names.Count);
        Assert.Contains("20270101-120000-castle-01.json", names);
        Assert.DoesNotContain("20270101-120100-castle-01.json", names);
        Assert.DoesNotContain("20270101-120200-castle-01.json", names);
        Assert.Contains("notes.txt", names);
        Assert.Contains(log.Lines, l => l.Contains("20260101-000000-castle-02.json is left as it is: The replay file is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_replays_of_the_same_second_are_both_kept_under_their_own_names()
    {
        var shelf = new MemoryShelf();
        var at = new DateTime(2027, 1, 1, 12, 0, 0, DateTimeKind.Local);

        ReplayArchive.Keep(shelf, new SavedReplay(Record(level: 3, stars: 2), "hash", at), new RecordingLog());
        ReplayArchive.Keep(shelf, new SavedReplay(Record(level: 3, stars: 2), "hash", at), new RecordingLog());

        // The second replay gets -2 in its name. It is listed first because a hyphen sorts before
        // a dot.
        Assert.Equal(["20270101-120000-castle-04-2.json", "20270101-120000-castle-04.json"], shelf.Names());
        Assert.Equal(ReplayRefusal.None, ReplayFileFormat.Read(shelf.Read("20270101-120000-castle-04-2.json", ReplayFileFormat.MaxBytes), "hash").Refusal);
    }

    /// <summary>
    /// Builds a small won match in which level and stars vary, the two values these tests need to
    /// choose. Level 3 gives a castle-04 name.
    /// </summary>
    private static MatchRecord Record(int level, int stars) => new()
    {
        Level = level,
        Seed = 1,
        Weapon = 0,
        Shells = "000",
        Events = [new(120, MatchEventKind.Launch, 0.65f, 0f)],
        EndStep = 600,
        Won = true,
        Stars = stars,
    };
}
