namespace Siegeworks.Game.Replays;

/// <summary>A match's record as a replay file keeps it: with the hash of the content it was played on and when.</summary>
public sealed record SavedReplay(MatchRecord Record, string ContentHash, DateTime PlayedAt);
