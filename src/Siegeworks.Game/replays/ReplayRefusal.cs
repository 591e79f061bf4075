namespace Siegeworks.Game.Replays;

/// <summary>Why a replay file was not read.</summary>
public enum ReplayRefusal
{
    None,

    /// <summary>Not a whole, readable replay: cut short, not JSON, a value missing, of the wrong kind or out of range.</summary>
    Damaged,

    /// <summary>A readable file of some other kind.</summary>
    OtherFormat,

    /// <summary>A replay of a version this game does not read.</summary>
    OtherVersion,

    /// <summary>A replay played on other content, which would not play out the same.</summary>
    OtherContent,
}
