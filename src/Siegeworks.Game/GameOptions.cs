namespace Siegeworks.Game;

/// <summary>Choices made on the command line that change how the game starts.</summary>
public sealed class GameOptions
{
    /// <summary>A castle index to build and play at once, skipping the menus; null starts at the menus.</summary>
    public int? Level { get; init; }

    /// <summary>A saved match to play again at once, ending on the map; null plays none.</summary>
    public Replays.MatchRecord? Replay { get; init; }
}
