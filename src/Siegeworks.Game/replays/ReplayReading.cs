namespace Siegeworks.Game.Replays;

/// <summary>What reading a replay file gave: the replay, or why it was refused and a message that says so.</summary>
public readonly record struct ReplayReading(SavedReplay? Replay, ReplayRefusal Refusal, string Message)
{
    public static ReplayReading Refused(ReplayRefusal refusal, string message) => new(null, refusal, message);
}
