/*
 * Plays a match to a win with the slow motion switched on or off, measures what it did to time and
 * camera, and checks that the outcome is the same either way. Win does the playing: it fires the
 * king's shot, runs frame by frame until play stops, and returns its measurements as a Played
 * record. One test hands that record to a MatchReplay with the setting reversed and compares where
 * the bodies lie; the other checks the measurements themselves.
 */
using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Replays;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Match;

/// <summary>The slow motion at the last king's fall: its speed and length, the camera's turn and return, and a match
/// that ends the same with it on or off.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class KillCamTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_match_played_again_with_the_kill_cam_switched_the_other_way_has_every_body_where_the_match_had_it(bool killCam)
    {
        var played = Win(killCam);
        Assert.Equal(killCam, played.SlowSeconds > 0f);

        using var replay = new MatchReplay(Content, played.Record);
        // Win writes the opposite value: with killCam true it stores 0 and the replay gets 1, so
        // just one of the two runs has the slow motion. It has to be set before RunTo plays the
        // steps.
        replay.Match.Host.Store.SetInt(SaveKeys.KillCamOff, killCam ? 1 : 0);
        replay.RunTo(played.End.Step);

        BodyPoses.AssertSame(played.End, BodyPoses.Of(replay.Match, replay.Step), "at the end");
        Assert.Equal((played.Record.Won, played.Record.Stars), (true, replay.Match.Shoot.recorder.Record!.Stars));
    }

    [Fact]
    public void The_slow_motion_runs_a_step_every_fourth_frame_turns_the_camera_toward_the_king_and_gives_it_back_its_turn()
    {
        var played = Win(killCam: true);

        // Slow time is summed in whole frames, so it may miss the set length by up to a frame
        // either way.
        Assert.InRange(played.SlowSeconds, KillCam.RealSeconds - StepFrame, KillCam.RealSeconds + StepFrame);
        // A step costs one over the time scale in frames: at a scale of 0.25, four frames.
        Assert.Equal(1f / KillCam.SlowScale, played.FramesPerStepWhileSlow, 0.3f);
        Assert.True(played.MostTurnDegrees > 1f, $"the camera turned toward the king ({played.MostTurnDegrees}°)");
        Assert.Equal(played.RestRotation, played.RotationAtEnd);
    }

    /// <summary>One frame of one step's length, as the driver runs by default.</summary>
    private const float StepFrame = Siegeworks.Platform.Timing.FrameTime.FixedStep;

    /// <summary>Steps the player waits after a flight before the next shell, and again before Finish: longer than the slow motion.</summary>
    private static readonly int GoOnAfterSteps = (int)(4f * KillCam.RealSeconds * KillCam.SlowScale / StepFrame);

    private sealed record Played(MatchRecord Record, BodyPoses End, float SlowSeconds, float FramesPerStepWhileSlow, float MostTurnDegrees,
        Quaternion RestRotation, Quaternion RotationAtEnd);

    private static Played Win(bool killCam)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.KillCamOff, killCam ? 0 : 1);
        using var match = new HeadlessMatch(Content, 0, store: store);
        var camera = match.Shoot.Transform;
        var rest = camera.Rotation;
        var time = match.Host.Scene.Time;
        Assert.True(match.Fire(LevelOneShots.KingForce), "the shot leaves the weapon");

        float slowSeconds = 0f;
        int slowFrames = 0;
        long slowSteps = 0;
        float mostTurn = 0f;
        // Null until the game first waits for the next shell; a comparison with null is false, so
        // Finish cannot be pressed before then.
        int? goOnAt = null;
        while (!match.Shoot.isPlayStop)
        {
            long stepsBefore = time.StepsRun;
            match.Frame();
            if (time.Scale < 1f)
            {
                slowSeconds += time.InterfaceDeltaTime;
                slowFrames++;
                slowSteps += time.StepsRun - stepsBefore;
            }
            mostTurn = MathF.Max(mostTurn, Degrees(rest, camera.Rotation));
            // The shells left wait for the player, who goes on once the slow motion is over.
            if (Shoot.allowSkip)
            {
                goOnAt ??= match.Shoot.recorder.Step + GoOnAfterSteps;
                if (match.Shoot.recorder.Step >= goOnAt) match.NextShell();
            }
            else if (Shoot.shootMode == Shoot.Aiming && match.Shoot.recorder.Step >= goOnAt + GoOnAfterSteps) match.PressWidget("finishGame");
            Assert.True(time.InterfaceTime < 60.0, "the result shows");
        }
        Assert.Equal(0, HeadlessMatch.KingsAlive);
        var record = match.Shoot.recorder.Record!;
        // With the kill cam off no slow step is counted, and the ratio is given as 0 instead of
        // dividing by zero.
        return new Played(record, BodyPoses.Of(match, match.Shoot.recorder.Step), slowSeconds,
            slowSteps == 0 ? 0f : (float)slowFrames / slowSteps, mostTurn, rest, camera.Rotation);
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, hence the absolute value; the clamp keeps a
    /// rounded product above 1 from making Acos return NaN. A product of 0.5 gives 2 × 60 = 120
    /// degrees.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
