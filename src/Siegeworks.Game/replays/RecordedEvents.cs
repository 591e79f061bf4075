using Siegeworks.Game.Match;

namespace Siegeworks.Game.Replays;

/// <summary>A record's events, applied to a match in order, each once the match has run the step it happened after.</summary>
public sealed class RecordedEvents(MatchRecord record)
{
    private int next;

    /// <summary>The step the next event happened after, or null once every one is applied.</summary>
    public int? NextStep => next < record.Events.Count ? record.Events[next].Step : null;

    /// <summary>Applies every event that happened after <paramref name="step"/> steps or before.</summary>
    /// <exception cref="InvalidOperationException">An event does not fit the match as it plays: its step has passed,
    /// or the match was not where the record has it (the record was made with other content or rules).</exception>
    public void ApplyDue(Shoot shoot, int step)
    {
        while (next < record.Events.Count && record.Events[next].Step <= step)
        {
            var e = record.Events[next++];
            if (e.Step < step) throw Misfit(e, $"the replay had already run to step {step}");
            if (!Apply(shoot, e)) throw Misfit(e, "the match was not where the record has it");
        }
    }

    private static bool Apply(Shoot shoot, MatchEvent e)
    {
        switch (e.Kind)
        {
            case MatchEventKind.Launch:
                return shoot.ReplayLaunch(e.Force, e.Yaw);
            case MatchEventKind.NextShell:
                return shoot.ReplayNextShell();
            case MatchEventKind.Finish:
                if (Shoot.shootMode != Shoot.Aiming) return false;
                shoot.FinishGame();
                return true;
            case MatchEventKind.ExtraShell:
                if (!Shoot.lastChance) return false;
                shoot.LastChance();
                return true;
            default:
                return false;
        }
    }

    private static InvalidOperationException Misfit(MatchEvent e, string why) =>
        new($"The recorded {e.Kind} at step {e.Step} does not fit: {why}.");
}
