/*
 * Checks the catalog's prices against the coins that first-time wins bring in, so that a change to
 * prices or rewards which upsets the pace of the store fails here. Earned adds up the rewards for
 * the opening castles, and both tests compare prices with that sum. The set of starting weapons is
 * read from a fresh save.
 */
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;

namespace Siegeworks.Tests.Store;

/// <summary>The prices of the data files against what winning pays.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PriceTests
{
    /// <summary>The coins of the first wins of the first <paramref name="levels"/> castles, each bringing every defender
    /// down with one shell to spare.</summary>
    private static int Earned(int levels)
    {
        var castles = StoreFixture.Content.Castles;
        int coins = 0;
        for (int c = 0; c < levels; c++)
            coins += MatchRewards.Of(c, replay: false, castles[c].Men, castles[c].Kings, shellsLeft: 1, currentLevel: c, castles.Count).Total;
        return coins;
    }

    [Fact]
    public void The_first_weapon_beyond_the_starting_ones_takes_three_won_levels_and_the_dearest_most_of_the_levels()
    {
        // A digit of 0 marks a weapon not yet owned, which leaves the starting weapons out of the
        // minimum.
        var owned = new StoreFixture().Host.Store.GetString(SaveKeys.CatapultsPurch);
        var prices = StoreFixture.Content.Weapons.Where((_, k) => DigitString.At(owned, k) == 0).Select(w => w.Price).ToList();
        int levels = StoreFixture.Content.Castles.Count;

        // Two wins must fall at least one coin short and three must suffice.
        Assert.InRange(prices.Min(), Earned(2) + 1, Earned(3));
        Assert.InRange(prices.Max(), Earned(levels / 2) + 1, Earned(levels * 3 / 4));
    }

    [Fact]
    public void Every_shell_kind_for_sale_has_a_first_price_and_a_basis_and_the_free_stone_costs_nothing()
    {
        var shells = StoreFixture.Content.Shells;

        Assert.Equal(0, shells[0].Price);
        Assert.All(shells.Skip(1), s => Assert.True(s.Price > 0 && s.PriceBasis > 0, $"{s.Name} is given away"));
        Assert.True(shells.Skip(1).Max(s => s.Price) <= Earned(3), "every shell kind can be tried within three won levels");
    }
}
