using Siegeworks.Game.Progress;
using Siegeworks.Game.Replays;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Headless;

/// <summary>Plays a recorded match again on a scene of its own, without drawing, as fast as the machine steps it: the
/// level is built from the record's seed, weapon and rack, and each recorded event is applied after the step it
/// happened after.</summary>
/// <remarks>Frames run as many physics steps as the next event allows, since only steps decide the match; the state
/// after any step is the original's after that step, bit for bit, on the content it was played with.</remarks>
public sealed class MatchReplay : IDisposable
{
    /// <summary>The most steps a frame runs: the loop counts a longer frame as a stall and cuts it.</summary>
    private static readonly int MostStepsPerFrame = (int)(FrameTime.MaxFrameTime / FrameTime.FixedStep);

    private readonly MatchRecord record;
    private readonly RecordedEvents events;

    /// <exception cref="ArgumentException">The record's castle, weapon or a shell of its rack is not in the content.</exception>
    public MatchReplay(GameContent content, MatchRecord record)
    {
        if (!Fits(content, record))
            throw new ArgumentException($"The record's castle {record.Level}, weapon {record.Weapon} or rack \"{record.Shells}\" is not in this content.", nameof(record));
        this.record = record;
        events = new RecordedEvents(record);
        Match = new HeadlessMatch(content, record.Level, new MatchSetup
        {
            Seed = record.Seed,
            Weapon = record.Weapon,
            Shells = record.Shells,
            CurrentLevel = record.Level,
        });
    }

    public HeadlessMatch Match { get; }

    /// <summary>Physics steps run since the level started.</summary>
    public int Step => Match.Shoot.recorder.Step;

    /// <summary>Runs until <paramref name="step"/> steps have run and the events recorded after them are applied.</summary>
    /// <exception cref="InvalidOperationException">The step has passed, or an event does not fit the match as it
    /// plays: the record was made with other content or rules.</exception>
    public void RunTo(int step)
    {
        if (step < Step) throw new InvalidOperationException($"Step {step} has passed: the replay is at step {Step}.");
        events.ApplyDue(Match.Shoot, Step);
        while (Step < step)
        {
            int until = events.NextStep is { } next ? Math.Min(step, next) : step;
            int steps = Math.Clamp(until - Step, 1, MostStepsPerFrame);
            Match.Host.Frame(steps * FrameTime.FixedStep);
            events.ApplyDue(Match.Shoot, Step);
        }
    }

    /// <summary>Runs to the step the match's last result showed at.</summary>
    public void RunToEnd() => RunTo(Math.Max(record.EndStep, 0));

    public void Dispose() => Match.Dispose();

    private static bool Fits(GameContent content, MatchRecord record) =>
        record.Level >= 0 && record.Level < content.Castles.Count
        && record.Weapon >= 0 && record.Weapon < content.Weapons.Count
        && record.Shells.Length == SaveKeys.RackSlots
        && record.Shells.All(c => c >= '0' && c - '0' < content.Shells.Count);
}
