/*
 * Covers buying and selecting in the store: the balance, the saved ownership, the look of the
 * cards, and the sound and vibration of a press. Ownership is saved as a string with one digit for
 * each item by index, 0 or 1 for weapons and the number of copies, up to three, for shell kinds.
 * The Update methods redraw the cards from the saved state, while the Buy methods change coins and
 * ownership and refresh the cards themselves. xUnit makes a new StoreFixture for each case, so
 * purchases do not carry over.
 */
using Siegeworks.Game.Localization;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Store;

[Collection(StaticStateCollection.Name)]
public sealed class BuyingTests
{
    private const string Click = "Button";
    private const string BuySound = "Coins";

    private readonly StoreFixture f = new();

    private int Played(string clip) => f.Host.Audio.Played.Count(p => p.Clip == clip);

    /// <summary>Whether a weapon card's select control can be pressed; its word says so too: "Select", or on the chosen
    /// weapon's card the word for in use.</summary>
    private static bool Interactable(ProductSettings card)
    {
        // The labels are asserted here as well as read, so a call to this helper can itself fail a
        // test when the word and the button disagree.
        bool pressable = card.selectBut!.GetRequiredComponent<Button>().Interactable;
        var readout = card.GameObject.GetRequiredComponent<ProductReadout>();
        Assert.Equal((pressable, !pressable), (readout.selectLabel!.ActiveSelf, readout.selectedLabel!.ActiveSelf));
        return pressable;
    }

    [Fact]
    public void A_fresh_game_offers_every_weapon_but_the_three_owned_and_every_shell_kind_but_the_stone()
    {
        f.Store.UpdateCatapultProduct();
        f.Store.UpdateShellProduct();

        for (int k = 0; k < f.Store.catapultsContent.Transform.ChildCount; k++)
        {
            var card = f.Weapon(k);
            bool owned = k is 0 or 6 or 7;
            Assert.Equal(owned, StoreFixture.Shown(card.selectBut));
            Assert.Equal(!owned, StoreFixture.Shown(card.buyBut));
            Assert.Equal(owned ? Color.White : StoreManager.ForSaleTint, card.picture!.Color);
            Assert.Equal(!owned, card.picture.Greyed);
            Assert.Equal(owned, StoreFixture.Shown(StoreFixture.Readout(card).owned));
            // Weapon 0 is the one in use in a fresh game, so its control cannot be pressed, while
            // those of 6 and 7 can. Cards not owned are left out because their select control is
            // hidden.
            if (owned) Assert.Equal(k != 0, Interactable(card));
        }
        for (int k = 0; k < f.Store.shellsContent.Transform.ChildCount; k++)
        {
            var card = f.Shell(k);
            Assert.Equal(k != 0, StoreFixture.Shown(card.buyBut));
            // Neither mark shows on any card: kind 0 already stands at three copies and the others
            // at none, and the marks are for one and two.
            Assert.False(StoreFixture.Shown(card.onePict) || StoreFixture.Shown(card.twoPict));
            Assert.Equal(k == 0 ? Color.White : StoreManager.ForSaleTint, card.picture!.Color);
            Assert.Equal(k != 0, card.picture.Greyed);
            // With no copy bought yet, the card shows the price from the content, before any rise.
            if (k != 0) Assert.Equal(StoreFixture.Content.Shells[k].Price.ToString(), card.priceText!.Value);
        }
    }

    /// <summary>For sale, a card's picture carries a tint of every channel alike at about a quarter, opaque, and is
    /// drawn greyed rather than darkened by it, so it keeps its own light and shade.</summary>
    [Fact]
    public void The_picture_of_what_can_still_be_bought_carries_a_quarter_grey_opaque_tint_and_is_drawn_greyed()
    {
        f.Store.UpdateCatapultProduct();
        f.Store.UpdateShellProduct();

        Assert.All(new[] { f.Weapon(1), f.Shell(1) }, card =>
        {
            var tint = card.picture!.Color;
            // R stands twice on the left so that one comparison checks it against both G and B.
            Assert.Equal((tint.R, tint.R), (tint.G, tint.B));
            Assert.InRange(tint.R, 0.24f, 0.26f);
            Assert.Equal(1f, tint.A);
            Assert.True(card.picture.Greyed);
        });
    }

    /// <summary>A weapon (3) or a shell kind (2) with the coins at its price and beyond it by <c>extra</c>.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, -1)]
    [InlineData(false, 0)]
    [InlineData(false, -1)]
    public void An_item_is_bought_with_exactly_its_price_and_nothing_changes_one_coin_short_but_the_buzz_and_click(bool weapon, int extra)
    {
        var card = weapon ? f.Weapon(3) : f.Shell(2);
        // The balance is either the exact price or one coin less, the two sides of the limit.
        f.Coins = card.price + extra;
        var before = (Owned: f.Host.Store.GetString(SaveKeys.CatapultsPurch), Shells: f.Host.Store.GetString(SaveKeys.ShellsPurch));
        // Drops what was recorded so far, so the sounds and vibrations checked below come from
        // this one purchase attempt.
        f.Host.ClearRecordings();

        if (weapon) f.Store.BuyCatapult(card);
        else f.Store.BuyShell(card);

        bool bought = extra >= 0;
        Assert.Equal(bought ? 0 : card.price - 1, f.Coins);
        // A purchase changes one digit: index 3 goes from 0 to 1 for the weapon, and index 2 does
        // the same for the shell kind.
        Assert.Equal(bought && weapon ? "10010011" : before.Owned, f.Host.Store.GetString(SaveKeys.CatapultsPurch));
        Assert.Equal(bought && !weapon ? "30100" : before.Shells, f.Host.Store.GetString(SaveKeys.ShellsPurch));
        Assert.Equal(bought ? 1 : 0, Played(BuySound));
        // The click and the vibration are checked for both outcomes, because the press is answered
        // even when the coins fall short; the coin sound belongs to a purchase.
        Assert.True(Played(Click) >= 1);
        Assert.Contains(25L, f.Host.Vibrator.Calls);
        if (bought) Assert.Equal("0", f.Store.coinsText!.Value);
    }

    [Fact]
    public void A_bought_weapon_is_selected_at_once_and_the_weapon_selected_before_can_be_selected_again()
    {
        f.Coins = 100_000;
        f.Store.UpdateCatapultProduct();
        Assert.False(Interactable(f.Weapon(0)));

        f.Store.BuyCatapult(f.Weapon(3));

        // No Update call comes between the purchase and these checks, so BuyCatapult itself must
        // refresh both the bought card and the card of the weapon it takes over from.
        Assert.Equal(3, f.Host.Store.GetInt(SaveKeys.CurrentCatapult));
        Assert.True(StoreFixture.Shown(f.Weapon(3).selectBut));
        Assert.False(StoreFixture.Shown(f.Weapon(3).buyBut));
        Assert.Equal(Color.White, f.Weapon(3).picture!.Color);
        Assert.False(f.Weapon(3).picture!.Greyed);
        Assert.True(StoreFixture.Shown(StoreFixture.Readout(f.Weapon(3)).owned));
        Assert.False(Interactable(f.Weapon(3)));
        Assert.True(Interactable(f.Weapon(0)));

        // Selecting by index moves the choice between owned weapons, and weapon 3, now given up,
        // must become pressable again.
        f.Store.SelectCatapult(6);

        Assert.Equal(6, f.Host.Store.GetInt(SaveKeys.CurrentCatapult));
        Assert.False(Interactable(f.Weapon(6)));
        Assert.True(Interactable(f.Weapon(3)));
    }

    /// <summary>The first copy costs the card's own price; each later one grows from the basis, in single precision
    /// rounded down. At three copies the card shows 4.5 × basis, marked sold out, and offers nothing.</summary>
    [Theory]
    [InlineData(100, 150, 300, 450)]
    [InlineData(35, 52, 105, 157)]
    public void Each_copy_of_a_shell_kind_raises_its_price_and_after_the_third_there_is_nothing_more_to_buy(int basis, int second, int third, int shownAtThree)
    {
        f.Coins = 100_000;
        // The second copy costs 1.5 × basis and the third 3 × basis, rounded down. With a basis of
        // 35 that is 52.5, so 52, then 105, and the 4.5 × shown at the end is 157.5, so 157.
        f.Store.ballsPrices[1] = basis;
        var card = f.Shell(1);
        // The first copy's price comes from the card and not from the basis, so it is read here,
        // before the purchases.
        int first = card.price;
        f.Store.UpdateShellProduct();

        string soldOut = LocalizationManager.GetTranslate("SoldOut", LocalizationManager.Current);
        var shown = new List<string>();
        var paid = new List<int>();
        for (int copy = 1; copy <= 3; copy++)
        {
            int coins = f.Coins;
            f.Store.BuyShell(card);
            paid.Add(coins - f.Coins);
            var inView = StoreFixture.TextsInView(card);
            // Single requires exactly one whole number in view, which is the price; a copies text
            // such as "1/3" does not parse as one.
            shown.Add(inView.Single(text => int.TryParse(text, out _)));
            Assert.Equal(copy == 3, inView.Contains(soldOut));
            // One and two copies have a mark each. At three both are hidden, and the word for sold
            // out stands on the card instead.
            Assert.Equal(copy == 1, StoreFixture.Shown(card.onePict));
            Assert.Equal(copy == 2, StoreFixture.Shown(card.twoPict));
            Assert.Equal($"{copy}/{StoreManager.MaxShellCopies}", StoreFixture.Readout(card).copies!.Value);
        }

        Assert.Equal([first, second, third], paid);
        Assert.Equal([second.ToString(), third.ToString(), shownAtThree.ToString()], shown);
        Assert.False(StoreFixture.Shown(card.buyBut));
        Assert.Equal(Color.White, card.picture!.Color);
        Assert.False(card.picture.Greyed);
        Assert.Equal(3, DigitString.At(f.Host.Store.GetString(SaveKeys.ShellsPurch), 1));

        // A fourth attempt must neither take coins nor push the digit past 3. The saved text ends
        // as 33000 because kind 0 holds three copies from the start.
        int left = f.Coins;
        f.Store.BuyShell(card);

        Assert.Equal(left, f.Coins);
        Assert.Equal("33000", f.Host.Store.GetString(SaveKeys.ShellsPurch));
    }

    /// <summary>Weapon 3 or shell kind 1 bought over an ownership string that was edited by hand.</summary>
    [Theory]
    [InlineData(true, "abcdefgh", "10010011")]
    [InlineData(false, "3----", "31000")]
    [InlineData(false, "3////", "31000")]
    public void A_damaged_ownership_string_sells_at_the_item_s_own_price_and_the_item_is_owned(bool weapon, string saved, string owned)
    {
        string key = weapon ? SaveKeys.CatapultsPurch : SaveKeys.ShellsPurch;
        var card = weapon ? f.Weapon(3) : f.Shell(1);
        int price = weapon ? StoreFixture.Content.Weapons[3].Price : StoreFixture.Content.Shells[1].Price;
        // The text is damaged before the cards are redrawn. In ASCII "/" comes just before "0" and
        // "-" a little earlier, so subtracting "0" from them gives -1 and -3, copy counts from
        // which no price may be worked out. The weapon text has no digits at all, and the expected
        // result is a fresh game's ownership plus the purchase.
        f.Host.Store.SetString(key, saved);
        // The 675 coins left over let a price that came out somewhat too high show as a wrong
        // balance, not just as a refused purchase.
        int coins = price + 675;
        f.Coins = coins;
        f.Store.UpdateCatapultProduct();
        f.Store.UpdateShellProduct();

        if (weapon) f.Store.BuyCatapult(card);
        else f.Store.BuyShell(card);

        Assert.Equal(coins - price, f.Coins);
        Assert.Equal(owned, f.Host.Store.GetString(key));
        if (!weapon) Assert.Equal("1/3", StoreFixture.Readout(card).copies!.Value);
        // The damaged text is there through two redraws and a purchase, yet exactly one log line
        // may name its key.
        Assert.Contains(key, Assert.Single(f.Host.Log.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_purchase_pops_the_word_bought_over_its_card_for_a_moment_and_a_press_without_the_coins_pops_nothing(bool weapon, bool afford)
    {
        var card = weapon ? f.Weapon(3) : f.Shell(2);
        f.Coins = afford ? card.price : card.price - 1;
        var pop = StoreFixture.Readout(card).bought!.GameObject;

        if (weapon) f.Store.BuyCatapult(card);
        else f.Store.BuyShell(card);
        // After the growing time the pop must be up. The further ShownSeconds below carry it past
        // its end, so it must then be hidden in both cases.
        f.Match.Run(BoughtPop.GrowSeconds);

        Assert.Equal(afford, pop.ActiveSelf);
        if (afford) Assert.Contains(LocalizationManager.GetTranslate("Bought", LocalizationManager.Current), StoreFixture.TextsInView(card));
        f.Match.Run(BoughtPop.ShownSeconds);
        Assert.False(pop.ActiveSelf);
    }

    /// <summary>
    /// In the last case 2147483500 + 150 is 3 more than an int can hold, so the balance must stop
    /// at int.MaxValue and not wrap round to a negative number.
    /// </summary>
    [Theory]
    [InlineData(20, 150, 170)]
    [InlineData(0, 0, 0)]
    [InlineData(2147483500, 150, int.MaxValue)]
    public void Added_coins_join_the_balance_and_the_display(int coins, int sum, int total)
    {
        f.Coins = coins;

        f.Store.AddCoins(sum);
        // The display counts towards the new balance, so its text is read after the counting time
        // has passed.
        f.Match.Run(CoinCounter.CountSeconds);

        Assert.Equal(total, f.Coins);
        Assert.Equal(total.ToString(), f.Host.Find("Coins").GetRequiredComponent<Text>().Value);
    }

    [Fact]
    public void A_card_out_of_reach_shows_the_coins_still_needed_and_one_in_reach_or_owned_shows_none()
    {
        var dear = f.Weapon(2);
        // The shortfall is the price less the balance: price - (price - 700) = 700. The same
        // balance must still reach weapon 1, which the checks below rely on.
        f.Coins = dear.price - 700;

        f.Store.UpdateCatapultProduct();
        f.Store.UpdateShellProduct();

        var readout = StoreFixture.Readout(dear);
        Assert.True(StoreFixture.Shown(readout.shortfall));
        Assert.Equal("700", readout.shortfallAmount!.Value);
        Assert.False(StoreFixture.Shown(StoreFixture.Readout(f.Weapon(1)).shortfall), "the coins reach the cheaper weapon");
        Assert.False(StoreFixture.Shown(StoreFixture.Readout(f.Weapon(0)).shortfall), "an owned weapon needs nothing");
        Assert.False(StoreFixture.Shown(StoreFixture.Readout(f.Shell(0)).shortfall), "a full shell kind needs nothing");
    }
}
