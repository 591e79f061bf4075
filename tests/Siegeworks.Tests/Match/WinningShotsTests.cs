using Siegeworks.Game;
using Siegeworks.ShotFinder;

namespace Siegeworks.Tests.Match;

/// <summary>Every castle can be won with the starting weapon and three stones: the stored shots, replayed on their
/// seed, kill every king. A change to physics or content that breaks a level fails here; find new shots with
/// tools/Siegeworks.ShotFinder.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WinningShotsTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    public static TheoryData<int> Levels => [.. StoredShots.All.Select(s => s.Level)];

    [Fact]
    public void Every_castle_has_at_most_three_stored_shots()
    {
        Assert.Equal(Enumerable.Range(0, Content.Castles.Count), StoredShots.All.Select(s => s.Level).Order());
        Assert.All(StoredShots.All, s => Assert.InRange(s.Shots?.Length ?? 0, 1, 3));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_stored_shots_kill_every_king(int level)
    {
        var plan = StoredShots.Of(level);
        var player = new ShotPlayer(Content, level, plan.Seed);

        bool won = player.Play([.. plan.Shots!.Select(s => new Shot(s[0], s[1]))]);

        Assert.True(won, $"castle {level}: {player.KingsAlive} kings still stand");
    }
}
