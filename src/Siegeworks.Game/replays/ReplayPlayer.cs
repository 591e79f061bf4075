using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Menus;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Replays;

/// <summary>Plays a match's record again in the window, on the game's own scene: the level is rebuilt from the record,
/// run unwatched as fast as frames allow up to a second before the last launch, and from there played at the game's
/// own pace, kill-cam and all, until the player's next press in the match, a press now or the record's end.</summary>
/// <remarks>
/// The match is rebuilt where it was played rather than on a scene of its own, since the match's state lives in the
/// controllers of this one. Every frame runs only as many steps as the next recorded event allows, so each event falls
/// on its step. A press runs the rest unwatched to the step the result showed at: the state is then the match's own,
/// bit for bit, and the end panel that shows is the one the match showed, with nothing paid, saved or kept on the way.
/// The last shot is over once the player pressed on (the next shell or Finish): what the match did after, however long
/// the player waited, runs unwatched too.
/// </remarks>
public sealed class ReplayPlayer : Component
{
    /// <summary>The watched part begins this long before the last launch.</summary>
    private const float LeadSeconds = 1f;

    /// <summary>Steps a frame runs while nobody watches: a few hundred milliseconds of a busy castle's collapse.</summary>
    private const int UnwatchedStepsPerFrame = 150;

    public Shoot shoot = null!;
    public GameManager game = null!;
    public MenuManager menus = null!;

    /// <summary>Shown while the replay is watched: the press that ends it, and its caption.</summary>
    public GameObject? overlay;

    private MatchRecord? record;
    private RecordedEvents? events;
    private int watchFrom;
    private int watchUntil;
    private bool skipping;
    private bool endOnMap;
    private float owed;

    public bool Playing => record is not null;

    /// <summary>Plays <paramref name="replayed"/> from its start; at its end the match's result shows, or with
    /// <paramref name="thenMap"/> the map does.</summary>
    public void Play(MatchRecord replayed, bool thenMap)
    {
        record = replayed;
        events = new RecordedEvents(replayed);
        endOnMap = thenMap;
        skipping = false;
        owed = 0f;
        int lastLaunch = LastLaunchStep(replayed);
        watchFrom = Math.Max(0, lastLaunch - (int)(LeadSeconds / FrameTime.FixedStep));
        watchUntil = FirstStepAfter(replayed, lastLaunch);

        if (Shoot.shootMode != Shoot.Idle) game.DestroyLevel();
        shoot.animationManager.ResetAnimations();
        menus.finishPanel.SetActive(false);
        menus.winPanel.SetActive(false);
        menus.defeatPanel.SetActive(false);
        game.CloseTutorial();
        GameManager.choosenLevel = replayed.Level;
        menus.TakeChosenLevel();
        game.replaying = replayed;
        menus.ContinueStartGame();
        // Until this player says how many, no step runs by the clock.
        Scene.Time.StepsNextFrame = 0;
    }

    /// <summary>Ends the watching: the rest runs unwatched to the record's end.</summary>
    public void Skip() => skipping = true;

    protected override void Update()
    {
        if (record is null || events is null) return;
        int step = shoot.recorder.Step;
        try
        {
            events.ApplyDue(shoot, step);
        }
        catch (InvalidOperationException e)
        {
            Services.Log.Warn($"The replay stops: {e.Message}");
            Close(true);
            return;
        }
        int end = Math.Max(record.EndStep, 0);
        if (step >= end)
        {
            Close(endOnMap);
            return;
        }
        if (step >= watchUntil) skipping = true;
        bool watched = !skipping && step >= watchFrom;
        overlay?.SetActive(watched);
        int until = Math.Min(events.NextStep ?? end, end);
        if (!watched && !skipping) until = Math.Min(until, watchFrom);
        int steps = Math.Min(watched ? StepsOwed() : UnwatchedStepsPerFrame, until - step);
        if (watched) owed -= steps * FrameTime.FixedStep;
        Scene.Time.StepsNextFrame = steps;
    }

    /// <summary>The steps game time owes by the real time passed, at the game's own speed, slow motion included.</summary>
    private int StepsOwed()
    {
        owed += Scene.Time.InterfaceDeltaTime * Scene.Time.Scale;
        return (int)(owed / FrameTime.FixedStep);
    }

    private void Close(bool toMap)
    {
        record = null;
        events = null;
        game.replaying = null;
        overlay?.SetActive(false);
        if (toMap) shoot.ReturnToMap();
        else shoot.ShowResultNow();
    }

    /// <summary>The step of the first event after <paramref name="launch"/>'s, or no end when there is none.</summary>
    private static int FirstStepAfter(MatchRecord r, int launch)
    {
        foreach (var e in r.Events)
        {
            if (e.Step > launch) return e.Step;
        }
        return int.MaxValue;
    }

    private static int LastLaunchStep(MatchRecord r)
    {
        int last = 0;
        foreach (var e in r.Events)
        {
            if (e.Kind == MatchEventKind.Launch) last = e.Step;
        }
        return last;
    }
}
