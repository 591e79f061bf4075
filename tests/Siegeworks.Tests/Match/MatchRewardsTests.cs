/*
 * Checks the coin pay and the star count of a won match as plain calculations, with no scene
 * started. Each row gives the inputs, then the expected pays, then their total.
 */
using Siegeworks.Game.Match;

namespace Siegeworks.Tests.Match;

public sealed class MatchRewardsTests
{
    private const int Castles = 24;

    /// <summary>
    /// In the replay row for castle 0 the men's 90 falls to 44, not 45: half of 45 is 22.5, cut to
    /// 22 and then doubled.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3, 1, 1, 0, 90, 60, 14, 120, 284)]
    [InlineData(0, true, 3, 1, 1, 5, 44, 30, 6, 0, 80)]
    [InlineData(0, false, 3, 1, 1, Castles, 90, 60, 14, 480, 644)]
    [InlineData(9, false, 2, 2, 0, 9, 168, 336, 0, 336, 840)]
    [InlineData(9, true, 1, 1, 3, 12, 42, 84, 62, 0, 188)]
    [InlineData(23, false, 0, 4, 2, 30, 0, 1344, 168, 480, 1992)]
    public void A_won_match_pays_men_kings_shells_and_the_level_rounded_down_before_doubling(
        int castle, bool replay, int men, int kings, int shells, int currentLevel, int menPay, int kingPay, int shellPay, int levelPay, int total)
    {
        var rewards = MatchRewards.Of(castle, replay, men, kings, shells, currentLevel, Castles);

        Assert.Equal((menPay, kingPay, shellPay, levelPay), (rewards.Men, rewards.Kings, rewards.Shells, rewards.Level));
        Assert.Equal(total, rewards.Total);
    }

    /// <summary>
    /// Three killed and none left gives 1 + 1 + 1 = 3; none killed and three left gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(0, 3, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(3, 0, 3)]
    public void A_win_earns_a_star_one_more_for_any_man_killed_and_one_for_no_man_left(int killedMen, int menAlive, int stars) =>
        Assert.Equal(stars, MatchRewards.Stars(killedMen, menAlive));
}
