using Siegeworks.Game;
using Siegeworks.Game.Content.Data;

namespace Siegeworks.Tests.Castles;

/// <summary>The castles as the game ships them, loaded once for all castle tests.</summary>
internal static class ShippedCastles
{
    private static readonly Lazy<IReadOnlyList<CastleData>> Loaded =
        new(() => SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory).Castles);

    public static IReadOnlyList<CastleData> All => Loaded.Value;

    /// <summary>The file a castle is read from, by its level (counted from 1).</summary>
    public static string FileOf(int level) => $"castles/castle-{level:00}.json";

    public static TheoryData<int> Levels(int first, int last)
    {
        var levels = new TheoryData<int>();
        for (int level = first; level <= last; level++) levels.Add(level);
        return levels;
    }
}
