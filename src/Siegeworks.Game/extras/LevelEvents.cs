using System.Globalization;

namespace Siegeworks.Game.Extras;

/// <summary>The analytics events of a match's start and of a won match's end, each with a level number in its name.</summary>
public static class LevelEvents
{
    public const string StartPrefix = "event_start_level_";
    public const string EndPrefix = "event_end_level_";

    /// <summary>Every level up to this one is reported; beyond it, every fifth.</summary>
    public const int EveryLevelUpTo = 40;

    private const int Beyond = 5;

    /// <summary>Whether a start or an end is reported, by the saved "CurrentLevel" at that moment.</summary>
    public static bool Reported(int currentLevel) => currentLevel % Beyond == 0 || currentLevel <= EveryLevelUpTo;

    public static string Name(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);
}
