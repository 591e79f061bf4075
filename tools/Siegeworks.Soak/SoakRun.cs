/*
 * Plays a run of random matches one after another and records in a SoakReport what goes wrong.
 * Play first measures an empty scene, then for each match draws a plan, has PlayOne set up the
 * scene and fire the shots, and has CheckTeardown compare what is left with that first
 * measurement. An exception is reported and ends only its own match, so the soak goes on to the
 * next plan. The scene in the reused field lives across matches, while other scenes are disposed
 * after one.
 */
using System.Diagnostics;
using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Soak;

/// <summary>Plays the random matches: half on a new scene each, half on one scene reused from match to match; half with
/// frames of one physics step, half with jittered frame times.</summary>
internal sealed class SoakRun(GameContent content, int seed)
{
    /// <summary>Game seconds a shell may fly before the match counts as stuck.</summary>
    private const float FlightBound = 30f;

    /// <summary>Game seconds from the last landing to the end view.</summary>
    private const float EndViewBound = 30f;

    /// <summary>Game seconds a short-lived effect may outlast its level.</summary>
    private const float EffectBound = 3f;

    public const int MemorySampleEvery = 100;
    private const float LongFrameChance = 0.02f;
    private const float LongFrame = 0.2f;
    private const float ShortestFrame = 1f / 240f;
    private const float LongestUsualFrame = 1f / 20f;

    /// <summary>
    /// Plans and frame times draw from separate streams, so the number of frames a match takes does
    /// not change which plans follow.
    /// </summary>
    private readonly Random plans = new(seed);
    private readonly Random frames = new(seed + 1);
    /// <summary>
    /// Null until the first plan that asks for it, and again after a match on it throws; the next
    /// such plan then builds a new one.
    /// </summary>
    private HeadlessMatch? reused;

    public SoakReport Play(int matches, TextWriter progress)
    {
        var report = new SoakReport();
        var (baseObjects, baseBodies) = Baseline();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < matches; i++)
        {
            var plan = SoakPlan.Draw(plans, i, content.Castles.Count, content.Weapons.Count, content.Shells.Count);
            var match = PlayOne(plan, report);
            // Null means the match threw and PlayOne has already reported and disposed it. A stuck
            // match still comes back and has its teardown checked.
            if (match is not null) CheckTeardown(match, plan, report, baseObjects, baseBodies);
            if (!plan.Reused) match?.Dispose();
            else match?.Host.ClearRecordings();
            report.Played();
            // Samples after the first match as well, as an early figure to compare with: 250
            // matches give samples after 1, 100 and 200.
            if ((i + 1) % MemorySampleEvery == 0 || i == 0)
            {
                report.SampleMemory();
                progress.WriteLine($"{i + 1} matches in {clock.Elapsed.TotalSeconds:F0} s");
            }
        }
        reused?.Dispose();
        return report;
    }

    private HeadlessMatch? PlayOne(SoakPlan plan, SoakReport report)
    {
        HeadlessMatch? match = null;
        try
        {
            var setup = new MatchSetup { Weapon = plan.Weapon, Shells = plan.Shells, Seed = seed };
            // The reused scene is assigned to match before Restart runs, so if Restart throws, the
            // catch block still has it to dispose.
            if (!plan.Reused) match = new HeadlessMatch(content, plan.Level, setup);
            else if (reused is null) match = reused = new HeadlessMatch(content, plan.Level, setup);
            else (match = reused).Restart(plan.Level, setup);
            // Set for every match, because plans on the reused scene alternate between fixed and
            // jittered frames.
            match.FrameSeconds = plan.Jittered ? JitteredFrame : static () => FrameTime.FixedStep;
            PlayShots(match, plan, report);
            return match;
        }
        catch (Exception e)
        {
            report.Exception(plan, e);
            // A scene that threw is not trusted with the next match.
            if (plan.Reused) reused = null;
            match?.Dispose();
            return null;
        }
    }

    private static void PlayShots(HeadlessMatch match, SoakPlan plan, SoakReport report)
    {
        for (int shot = 0; shot < plan.Shots.Length; shot++)
        {
            if (shot > 0 && !match.NextShell())
            {
                report.StuckMatch(plan, $"no shell to load before shot {shot + 1} ({State(match)})");
                return;
            }
            var (force, yaw) = plan.Shots[shot];
            if (!match.Fire(force, yaw))
            {
                report.StuckMatch(plan, $"shot {shot + 1} never left the weapon ({State(match)})");
                return;
            }
            if (!match.RunUntilLanded(FlightBound))
            {
                report.StuckMatch(plan, $"shot {shot + 1} still flying after {FlightBound} s");
                return;
            }
            // Leaves after the first landing with the next shell called for; the plan's other
            // shots go unfired and no end view is awaited.
            if (plan.QuitEarly)
            {
                match.NextShell();
                return;
            }
        }
        if (!match.RunUntil(static () => Shoot.shootMode == Shoot.EndView, EndViewBound))
            report.StuckMatch(plan, $"no end view {EndViewBound} s after the last shot");
    }

    private static string State(HeadlessMatch match)
    {
        var shoot = match.Shoot;
        float fromAimingPlace = Vector3.Distance(shoot.Transform.Position, shoot.startVecCam);
        return $"mode {Shoot.shootMode}, force {Shoot.force:F2}, landed {Shoot.allowSkip}, camera {fromAimingPlace:F2} m from its aiming place, "
            + $"{match.Manager.preparedBallsParent.ChildCount} in the rack, {(shoot.currentBall is null ? "none" : "one")} on the weapon";
    }

    private static void CheckTeardown(HeadlessMatch match, SoakPlan plan, SoakReport report, int baseObjects, int baseBodies)
    {
        try
        {
            match.TearDown();
            // An effect that outlives the level by its own short lifetime is not left behind; what never goes is.
            var host = match.Host;
            // Both counts must equal the baseline in the same check, so having fewer objects or
            // bodies than the empty scene is reported too.
            if (match.RunUntil(() => host.CountObjects() == baseObjects && host.Scene.Physics.BodyCount == baseBodies, EffectBound)) return;
            report.Leftover(plan, host.CountObjects(), baseObjects, host.Scene.Physics.BodyCount, baseBodies);
        }
        catch (Exception e)
        {
            report.Exception(plan, e);
        }
    }

    /// <summary>The scene with no level in it: what every teardown must come back to.</summary>
    private (int Objects, int Bodies) Baseline()
    {
        using var host = new HeadlessHost(seed: seed);
        SiegeworksGame.Build(host.Scene, content, new GameOptions());
        host.Frame();
        return (host.CountObjects(), host.Scene.Physics.BodyCount);
    }

    /// <summary>
    /// A first draw below 0.02 gives a 0.2 s frame. Otherwise a second draw picks evenly from 1/240
    /// s up to 1/20 s: 0.5 gives about 0.027 s.
    /// </summary>
    private float JitteredFrame() =>
        frames.NextSingle() < LongFrameChance ? LongFrame : ShortestFrame + (LongestUsualFrame - ShortestFrame) * frames.NextSingle();
}
