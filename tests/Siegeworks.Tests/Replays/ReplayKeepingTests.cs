using Siegeworks.Game.Replays;
using Entry = Siegeworks.Game.Replays.ReplayKeeping.Entry;

namespace Siegeworks.Tests.Replays;

public sealed class ReplayKeepingTests
{
    private static readonly DateTime Start = new(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A replay of <paramref name="level"/> played <paramref name="minute"/> minutes after the start.</summary>
    private static Entry At(string name, int level, int stars, int shells, int minute) => new(name, level, stars, shells, Start.AddMinutes(minute));

    /// <summary>Replays of one level, and the one that must be kept as its best over the others.</summary>
    public static TheoryData<string, Entry[], string> Bests => new()
    {
        { "most stars, though older", [At("a", 4, 3, 3, 0), At("b", 4, 2, 1, 5)], "a" },
        { "fewer shells at equal stars", [At("a", 4, 2, 3, 9), At("b", 4, 2, 1, 5)], "b" },
        { "the newest at equal stars and shells", [At("a", 4, 2, 2, 9), At("b", 4, 2, 2, 5)], "a" },
    };

    [Theory]
    [MemberData(nameof(Bests))]
    public void A_level_s_best_replay_is_kept_past_the_newest_others(string why, Entry[] replays, string best)
    {
        // Enough newer replays of other levels' lesser rounds to push every other out of the newest twenty.
        var newer = Enumerable.Range(0, ReplayKeeping.OthersKept + 1).SelectMany(i => new[] { At($"n{i}", 9, 1, 3, 100 + i), At($"m{i}", 9, 0, 3, 50 + i) });

        var kept = ReplayKeeping.Kept([.. replays, .. newer]);

        Assert.True(kept.Contains(best), why);
        Assert.All(replays.Where(r => r.Name != best), r => Assert.DoesNotContain(r.Name, kept));
    }

    [Fact]
    public void Besides_each_level_s_best_the_newest_twenty_stay_and_the_older_go()
    {
        var replays = Enumerable.Range(0, 30).Select(i => At($"r{i:00}", i % 3, 1, 3, i)).ToList();
        replays.Add(At("best of 0", 0, 3, 1, -10));

        var kept = ReplayKeeping.Kept(replays);

        Assert.Equal(ReplayKeeping.OthersKept + 3, kept.Count);
        Assert.Contains("best of 0", kept);
        // Levels 1 and 2 tie on stars and shells: their newest, r28 and r29, are their best.
        Assert.Equal(["best of 0", .. Enumerable.Range(8, 22).Select(i => $"r{i:00}")], kept.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_same_replays_in_any_order_keep_the_same_ones()
    {
        var replays = Enumerable.Range(0, 40).Select(i => At($"r{i:00}", i % 5, i % 4, 1 + i % 3, i / 2)).ToArray();

        Assert.Equal(ReplayKeeping.Kept(replays).Order(), ReplayKeeping.Kept([.. replays.Reverse()]).Order());
        Assert.Empty(ReplayKeeping.Kept([]));
    }
}
