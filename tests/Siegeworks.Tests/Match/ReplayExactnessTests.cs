/*
 * Plays whole matches on a headless host with uneven frame lengths, then feeds each match's record
 * to a MatchReplay and compares the two. Play drives the match and returns a Played: the record,
 * body poses taken at three recorder steps, and the counts of kings and men left. The theory runs
 * every entry of Cases through it and stops the replay at those same steps, in rising order. The
 * remaining tests run a replay to its end and hand MatchReplay records that cannot be played,
 * expecting an error that names the cause.
 */
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Game.Replays;
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Match;

/// <summary>A match played with a player's uneven frames, a pause and stalls, then played again from its record on a
/// fresh scene, has every body where the match had it, bit for bit: before the last launch and at the end.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ReplayExactnessTests
{
    private const int FirstWeapon = 0;
    private const int LightBallista = 6;
    /// <summary>
    /// One digit stands for one shell on the rack, so this is three stones; the refusal test below
    /// shows that a rack of two digits is turned down.
    /// </summary>
    private const string Stones = "000";
    private const string Bombs = "444";

    private static readonly (float, float) Miss = (LevelOneShots.MissForce, LevelOneShots.MissYaw);

    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    /// <summary>A match to play: castle, weapon, rack and shots; whether the shots must win; whether it is played on a
    /// scene that has played a match before, as a session's second match is; and the one more shot the result offers.</summary>
    public sealed record Case(int Level, int Weapon, string Shells, (float Force, float Yaw)[] Shots, bool MustWin,
        bool AfterAnother = false, (float Force, float Yaw)? ExtraShot = null);

    /// <summary>
    /// The names count castles from one and the level indexes from zero, so "castle 6" is
    /// Stored(5). Static fields are initialised in the order they are written, so Miss must stay
    /// above this table, or the three misses would be shots of zero force and yaw.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["castle 1, one stone"] = Stored(0),
        ["castle 6, two stones"] = Stored(5),
        ["castle 10, two stones"] = Stored(9),
        ["castle 15, three stones"] = Stored(14),
        ["castle 18, two stones"] = Stored(17),
        ["castle 24, two stones"] = Stored(23),
        ["castle 12 won with a bomb"] = new(11, FirstWeapon, Bombs, [(0.54f, 0f)], MustWin: true),
        ["castle 3 won with a ballista"] = new(2, LightBallista, Stones, [(0.8f, 0f)], MustWin: true),
        ["castle 1 as a session's second match"] = Stored(0) with { AfterAnother = true },
        ["castle 1 missed three times, then the extra shot"] = new(0, FirstWeapon, Stones, [Miss, Miss, Miss], MustWin: false, ExtraShot: (0.65f, 0f)),
    };

    /// <summary>
    /// Only the names travel as theory data; the test looks the Case up again by its name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_match_played_again_from_its_record_on_a_fresh_scene_has_every_body_where_the_match_had_it(string name)
    {
        var c = Cases[name];
        // The length of the name seeds the frame lengths, so "castle 1, one stone" always plays
        // with seed 19. Renaming a case therefore also changes the frames it is played with.
        var original = Play(c, jitterSeed: name.Length);

        // One replay passes through all three snapshots, so the stops must follow the order in
        // which the match took them. Comparing at each stop shows roughly where a replay first
        // strays, which a check at the end alone would not.
        using var replay = new MatchReplay(Content, original.Record);
        replay.RunTo(original.BeforeLastLaunch.Step);
        BodyPoses.AssertSame(original.BeforeLastLaunch, BodyPoses.Of(replay.Match, replay.Step), "before the last launch");
        replay.RunTo(original.LastLanding.Step);
        BodyPoses.AssertSame(original.LastLanding, BodyPoses.Of(replay.Match, replay.Step), "as the last shell lands");
        replay.RunTo(original.End.Step);
        BodyPoses.AssertSame(original.End, BodyPoses.Of(replay.Match, replay.Step), "at the end");

        // The replayed match keeps a record of its own, which must list the same events. The
        // living kings and men are counted in static state that now describes the replay, so the
        // match's own counts had to be saved in Played beforehand.
        Assert.Equal(original.Record.Events, replay.Match.Shoot.recorder.Record!.Events);
        Assert.Equal(original.KingsAlive, HeadlessMatch.KingsAlive);
        Assert.Equal(original.MenAlive, HeadlessMatch.MenAlive);
        if (c.MustWin) Assert.True(original.Record.Won, $"{name}: the shots win");
    }

    [Fact]
    public void A_replay_run_to_its_end_shows_the_same_result_and_its_own_record_is_the_original()
    {
        var original = Play(Cases["castle 6, two stones"], jitterSeed: 3);

        using var replay = new MatchReplay(Content, original.Record);
        replay.RunToEnd();
        var replayed = replay.Match.Shoot.recorder.Record!;

        // RunToEnd is given no step, so the replay has to stop by itself exactly where the record
        // says the match ended.
        Assert.Equal(original.Record.EndStep, replay.Step);
        Assert.Equal(original.Record.Events, replayed.Events);
        Assert.Equal((original.Record.Won, original.Record.Stars), (replayed.Won, replayed.Stars));
    }

    [Fact]
    public void A_record_that_does_not_fit_the_match_is_refused_naming_the_event_and_its_step()
    {
        var original = Play(Cases["castle 1, one stone"], jitterSeed: 5);
        var launch = original.Record.Events[0];
        // Copies a real record's setup but repeats its first launch one step later, when that
        // shell has only just left the weapon. With a launch at step 200 the second falls on 201,
        // and running to 210 is sure to reach it.
        var misfit = new MatchRecord
        {
            Level = original.Record.Level,
            Seed = original.Record.Seed,
            Weapon = original.Record.Weapon,
            Shells = original.Record.Shells,
            Events = [launch, launch with { Step = launch.Step + 1 }],
        };

        using var replay = new MatchReplay(Content, misfit);
        var error = Assert.Throws<InvalidOperationException>(() => replay.RunTo(launch.Step + 10));

        Assert.Contains($"Launch at step {launch.Step + 1}", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row spoils one thing: the castle index, the weapon index, the middle shell's digit, or
    /// the number of shells.
    /// </summary>
    [Theory]
    [InlineData(99, 0, "000")]
    [InlineData(0, 99, "000")]
    [InlineData(0, 0, "090")]
    [InlineData(0, 0, "00")]
    public void A_record_of_a_castle_weapon_or_shell_the_content_lacks_is_refused_before_anything_is_built(int level, int weapon, string shells)
    {
        var record = new MatchRecord { Level = level, Seed = 1, Weapon = weapon, Shells = shells };

        // The constructor itself must throw, before any step is run.
        var error = Assert.Throws<ArgumentException>(() => new MatchReplay(Content, record));

        Assert.Contains("is not in this content", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Turns a castle's stored plan into a case, reading each shot as force, then yaw. Play sets no
    /// seed of its own, so a plan stored for any seed but 1 is rejected here. This runs while Cases
    /// is being initialised, so a failure shows up as a type initialisation error in every test of
    /// the class.
    /// </summary>
    private static Case Stored(int level)
    {
        var plan = StoredShots.Of(level);
        Assert.Equal(1, plan.Seed);
        return new Case(level, FirstWeapon, Stones, [.. plan.Shots!.Select(s => (s[0], s[1]))], MustWin: false);
    }

    private sealed record Played(MatchRecord Record, BodyPoses BeforeLastLaunch, BodyPoses LastLanding, BodyPoses End, int KingsAlive, int MenAlive);

    /// <summary>
    /// Plays a case to its result as a player would and takes the snapshots on the way. The match
    /// is disposed on return, so everything the tests compare later has to be in the returned
    /// Played.
    /// </summary>
    private static Played Play(Case c, int jitterSeed)
    {
        var setup = new MatchSetup { Weapon = c.Weapon, Shells = c.Shells, CurrentLevel = c.Level };
        // For a second match the host starts on the next castle, wrapping round after the last, so
        // that the castle under test is reached only through Restart. For level 0 that is level 1
        // first.
        using var match = new HeadlessMatch(Content, c.AfterAnother ? (c.Level + 1) % Content.Castles.Count : c.Level, setup);
        if (c.AfterAnother)
        {
            // A shot is played out first so that the scene has been used before it is restarted.
            // Whether that shell lands in time does not matter, so the result is not checked.
            Assert.True(match.Fire(0.7f, 5f), "the first match's shot leaves the weapon");
            match.RunUntilLanded();
            match.Restart(c.Level, setup);
        }
        // Set after any earlier match, so the seeded sequence begins with the match that is
        // recorded.
        match.FrameSeconds = UnevenFrames(jitterSeed);
        var pause = match.Shoot.menuManager.GameObject.GetRequiredComponent<MatchPause>();

        BodyPoses? beforeLast = null;
        BodyPoses? lastLanding = null;
        // Stops early once the last king is dead, so the snapshots belong to the last shot
        // actually fired, which need not be the last one listed.
        for (int i = 0; i < c.Shots.Length && HeadlessMatch.KingsAlive > 0; i++)
        {
            if (i > 0) Assert.True(match.NextShell(), "the next shell loads");
            Assert.True(match.WaitToAim(), "the player can aim");
            beforeLast = SnapshotThenStepOn(match);
            Assert.True(match.Fire(c.Shots[i].Force, c.Shots[i].Yaw), "the shot leaves the weapon");
            // Pauses once, straight after the first launch, and lets half a second of frames pass.
            // If paused time reached the record or the bodies, the replay would drift from here
            // on.
            if (i == 0)
            {
                pause.Pause();
                match.Host.Run(0.5f);
                pause.Resume();
            }
            Assert.True(match.RunUntilLanded(), "the shell lands");
            lastLanding = SnapshotThenStepOn(match);
        }
        // Skipped when the last shell has already taken the match on to its end. Otherwise a king
        // may still be falling, so he gets up to six seconds; his survival is no failure here. The
        // player then moves on to the next shell if allowed, and presses Finish only when aiming
        // with no king left.
        if (match.ReadyToAim || Shoot.shootMode == Shoot.Flight)
        {
            match.RunUntil(static () => HeadlessMatch.KingsAlive == 0, 6f);
            if (Shoot.allowSkip) match.NextShell();
            // In the kill-cam's slow motion a frame may run no step, and the Finish control shows at the next one.
            var finish = match.Shoot.menuManager.finishGame;
            if (Shoot.shootMode == Shoot.Aiming && HeadlessMatch.KingsAlive == 0 && match.RunUntil(() => finish.ActiveSelf, 1f)) match.PressWidget("finishGame");
        }
        Assert.True(match.RunUntil(() => match.Shoot.isPlayStop, 30f), "the result shows");
        // The extra shot replaces both snapshots, so the replay is then compared around this
        // launch and landing, not those of the third miss.
        if (c.ExtraShot is { } extra)
        {
            var offer = match.Shoot.menuManager.addShell;
            Assert.True(match.RunUntil(() => offer.ActiveInHierarchy, 30f), "one more shell is offered");
            match.PressWidget("addShell");
            Assert.True(match.WaitToAim(), "the extra shell is ready");
            beforeLast = SnapshotThenStepOn(match);
            Assert.True(match.Fire(extra.Force, extra.Yaw), "the extra shot leaves the weapon");
            Assert.True(match.RunUntilLanded(), "the extra shell lands");
            lastLanding = SnapshotThenStepOn(match);
            Assert.True(match.RunUntil(() => match.Shoot.isPlayStop, 30f), "the result shows again");
        }

        // Read only after the result shows, so that the record covers the whole match. The end
        // poses carry the recorder's step at that moment, which is where the replay is stopped for
        // the last comparison.
        var record = match.Shoot.recorder.Record!;
        return new Played(record, beforeLast!, lastLanding!, BodyPoses.Of(match, match.Shoot.recorder.Step), HeadlessMatch.KingsAlive, HeadlessMatch.MenAlive);
    }

    /// <summary>A player's frames: mostly near 60 a second, some slow, now and then a stall longer than the loop takes.</summary>
    private static Func<float> UnevenFrames(int seed)
    {
        // The first draw picks the kind of frame and a second its length: 0 is a stall of 0.2 to
        // 0.6 seconds, 1 to 3 a slow frame of 0.03 to 0.07, and anything higher a frame of 4 to 25
        // milliseconds. The same seed gives the same frames, so a failure can be repeated.
        var random = new SharedRandom(seed);
        return () => random.Range(0, 20) switch
        {
            0 => random.Range(0.2f, 0.6f),
            < 4 => random.Range(0.03f, 0.07f),
            _ => random.Range(0.004f, 0.025f),
        };
    }

    /// <summary>The bodies now, after which a step runs before the player acts again: an action in a frame of no step
    /// would fall on the step of the snapshot, and the replay applies it before that step's poses are compared.</summary>
    private static BodyPoses SnapshotThenStepOn(HeadlessMatch match)
    {
        // With a snapshot at step 120 this returns once the recorder has reached 121 or later, so
        // the next launch cannot be recorded at 120. A long frame may pass several steps at once,
        // hence the test for greater, not for the next number.
        var recorder = match.Shoot.recorder;
        int step = recorder.Step;
        var bodies = BodyPoses.Of(match, step);
        Assert.True(match.RunUntil(() => recorder.Step > step, 1f), "the match steps on");
        return bodies;
    }
}
