using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Replays;

/// <summary>Keeps the record of the match being played, told by the match controller at its start, each launch, each
/// next shell, the finish, the extra shell and each result, and keeps a won match's replay when it closes.</summary>
/// <remarks>Events are counted in physics steps from the level's start, never in frames or seconds, so how the frames
/// fell cannot move one. A record's list is made at the match's start with room for every event a match can have:
/// recording allocates nothing in play.</remarks>
public sealed class MatchRecorder : Component
{
    /// <summary>Three shells and the extra one, each loaded and launched, and the finish, with room to spare.</summary>
    private const int EventRoom = 16;

    private long stepsBeforeStart;

    /// <summary>The hash of the content the game plays on, which a kept replay carries.</summary>
    public string contentHash = "";

    /// <summary>The record of the match being played or last played; null before the first match.</summary>
    public MatchRecord? Record { get; private set; }

    /// <summary>Physics steps run since the level started.</summary>
    public int Step => (int)(Scene.Time.StepsRun - stepsBeforeStart);

    public void Begin(int level, int seed, int weapon, string shells)
    {
        stepsBeforeStart = Scene.Time.StepsRun;
        Record = new MatchRecord { Level = level, Seed = seed, Weapon = weapon, Shells = shells, Events = new List<MatchEvent>(EventRoom) };
    }

    public void Launched(float force, float yaw) => Add(new MatchEvent(Step, MatchEventKind.Launch, force, yaw));

    public void NextShell() => Add(new MatchEvent(Step, MatchEventKind.NextShell));

    public void Finished() => Add(new MatchEvent(Step, MatchEventKind.Finish));

    public void ExtraShell() => Add(new MatchEvent(Step, MatchEventKind.ExtraShell));

    public void ResultShown(bool won, int stars)
    {
        if (Record is null) return;
        Record.EndStep = Step;
        Record.Won = won;
        Record.Stars = stars;
    }

    /// <summary>The match has closed: a won one's replay is kept on the replays' shelf.</summary>
    public void Closed(bool won)
    {
        if (!won || Record is not { EndStep: >= 0 } record) return;
        ReplayArchive.Keep(Services.Replays, new SavedReplay(record, contentHash, Services.LocalTime.Now), Services.Log);
    }

    private void Add(MatchEvent e) => Record?.Events.Add(e);
}
