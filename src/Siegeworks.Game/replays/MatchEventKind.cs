namespace Siegeworks.Game.Replays;

/// <summary>What the player did at a step of a match.</summary>
public enum MatchEventKind
{
    /// <summary>Let go of a draw: the weapon starts its throw.</summary>
    Launch,

    /// <summary>Loaded the next shell after a flight.</summary>
    NextShell,

    /// <summary>Ended the match early with Finish.</summary>
    Finish,

    /// <summary>Took the one more shot the result offered.</summary>
    ExtraShell,
}
