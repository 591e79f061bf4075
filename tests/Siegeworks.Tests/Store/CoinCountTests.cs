/*
 * Runs a headless match through three ways of changing the coin balance and follows the display as
 * it counts. The balance starts at 1000, one payment is made, and the display is read halfway
 * through the count and again just after its end. The saved balance is read straight after the
 * payment, so it must be final while the display is still moving.
 */
using Siegeworks.Game.Headless;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Store;

[Collection(StaticStateCollection.Name)]
public sealed class CoinCountTests
{
    private const string CoinSound = "Coins";

    public enum Payment { Bonus, Purchase, Reward }

    /// <summary>Coins paid or spent are counted on the display from the old balance to the new, with the coin sound
    /// once, and the display ends on the saved balance.</summary>
    [Theory]
    [InlineData(Payment.Bonus)]
    [InlineData(Payment.Purchase)]
    [InlineData(Payment.Reward)]
    public void The_coin_display_counts_to_the_new_balance_over_half_a_second_with_the_coin_sound(Payment payment)
    {
        // The reward is paid by ending a level, so that case starts in level 0 and the others at
        // the menus.
        var m = new HeadlessMatch(StoreFixture.Content, level: payment == Payment.Reward ? 0 : null);
        m.Host.Store.SetInt(SaveKeys.Coins, 1000);
        m.Manager.storeManager.UpdateCoinsText();
        var display = m.Host.Find("Coins").GetRequiredComponent<Text>();
        m.Host.ClearRecordings();

        Pay(m, payment);
        int after = m.Host.Store.GetInt(SaveKeys.Coins);
        m.Run(CoinCounter.CountSeconds / 2f);
        int midway = int.Parse(display.Value);
        m.Run(CoinCounter.CountSeconds / 2f + 0.05f);

        // Strictly between the two balances, whichever is larger: a new balance of 1400 allows
        // 1001 to 1399. An unchanged balance leaves an empty range and fails.
        Assert.InRange(midway, Math.Min(1000, after) + 1, Math.Max(1000, after) - 1);
        Assert.Equal(after.ToString(), display.Value);
        Assert.Single(m.Host.Audio.Played, p => p.Clip == CoinSound);
    }

    private static void Pay(HeadlessMatch m, Payment payment)
    {
        switch (payment)
        {
            case Payment.Bonus:
                m.PressWidget("adBut");
                break;
            case Payment.Purchase:
                m.Manager.storeManager.BuyCatapult(StoreFixture.Card(m.Manager.storeManager.catapultsContent, 1));
                break;
            case Payment.Reward:
                m.Shoot.kingProfit = 400;
                m.Shoot.StopGame(1);
                break;
        }
    }
}
