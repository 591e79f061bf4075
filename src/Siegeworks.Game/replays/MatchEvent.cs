namespace Siegeworks.Game.Replays;

/// <summary>One thing the player did, at the physics step it happened after; a launch carries its draw and turn.</summary>
/// <param name="Step">Physics steps run since the level started when it happened.</param>
/// <param name="Kind">What the player did.</param>
/// <param name="Force">A launch's draw, 0 to 1; 0 for the other kinds.</param>
/// <param name="Yaw">A launch's turn in degrees; 0 for the other kinds.</param>
public readonly record struct MatchEvent(int Step, MatchEventKind Kind, float Force = 0f, float Yaw = 0f);
