namespace Siegeworks.Game.Replays;

/// <summary>Which replays stay: the best of each level (most stars, then fewest shells thrown, then the newest) and,
/// of all the others, the newest <see cref="OthersKept"/>.</summary>
public static class ReplayKeeping
{
    public const int OthersKept = 20;

    /// <summary>One replay as the rule weighs it, under the name it is kept by.</summary>
    public readonly record struct Entry(string Name, int Level, int Stars, int ShellsThrown, DateTime PlayedAt);

    /// <summary>The names of the replays to keep; every other one goes. Ties are broken by name, so the answer never
    /// depends on the order the replays come in.</summary>
    public static IReadOnlySet<string> Kept(IReadOnlyList<Entry> replays)
    {
        var kept = new HashSet<string>(StringComparer.Ordinal);
        var best = new Dictionary<int, Entry>();
        foreach (var r in replays)
        {
            if (!best.TryGetValue(r.Level, out var held) || Better(r, held)) best[r.Level] = r;
        }
        foreach (var r in best.Values) kept.Add(r.Name);

        var others = replays.Where(r => !kept.Contains(r.Name))
            .OrderByDescending(r => r.PlayedAt)
            .ThenByDescending(r => r.Name, StringComparer.Ordinal)
            .Take(OthersKept);
        foreach (var r in others) kept.Add(r.Name);
        return kept;
    }

    /// <summary>The best of <paramref name="replays"/> by the rule, or null if there are none.</summary>
    public static Entry? BestOf(IEnumerable<Entry> replays)
    {
        Entry? best = null;
        foreach (var r in replays)
        {
            if (best is not { } held || Better(r, held)) best = r;
        }
        return best;
    }

    private static bool Better(Entry a, Entry b)
    {
        if (a.Stars != b.Stars) return a.Stars > b.Stars;
        if (a.ShellsThrown != b.ShellsThrown) return a.ShellsThrown < b.ShellsThrown;
        if (a.PlayedAt != b.PlayedAt) return a.PlayedAt > b.PlayedAt;
        return string.CompareOrdinal(a.Name, b.Name) > 0;
    }
}
