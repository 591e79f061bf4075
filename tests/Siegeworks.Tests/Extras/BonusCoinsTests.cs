/*
 * Tests the coins bonus end to end over a saved store and a clock set by hand, so no test waits in
 * real time. A launch is a fresh host over a store that outlives it; what one launch saves is what
 * the next one reads. Granting writes the moment and the coins, and the check made as a later
 * launch starts decides from that moment and a counter whether the control shows. Cultures are
 * switched between launches because the saved time has to read the same in each of them. The last
 * test repeats the path through the real main menu.
 */
using System.Globalization;
using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Extras;

/// <summary>The coins bonus and its half-hour rule, checked at each launch against a manual clock.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BonusCoinsTests
{
    /// <summary>
    /// Carries the Local kind, so converting it to a DateTimeOffset takes the machine's own offset.
    /// The tests express later launches as minutes or hours added to this value.
    /// </summary>
    private static readonly DateTime Granted = new(2026, 3, 14, 21, 50, 0, DateTimeKind.Local);

    /// <summary>One launch: the bonus component on a fresh scene over a store, its control placed shown or hidden,
    /// started at a chosen moment.</summary>
    private sealed class Launch
    {
        /// <summary>
        /// The clock and the control's state are set before the component is added, and the closing
        /// zero-length frame lets the component start and make its check. Whatever differs from
        /// `shown` after that frame was therefore changed by the check.
        /// </summary>
        public Launch(IKeyValueStore store, DateTime now, bool shown = true)
        {
            Host = new HeadlessHost(store);
            Host.Clock.Now = now;
            var canvas = UiFactory.CreateCanvas(Host.Scene);
            Coins = UiFactory.CreateText(canvas.RectTransform, "Coins", "", new Vector2(200f, 60f));
            Button = Host.Scene.CreateObject("adBut");
            Button.SetActive(shown);
            Bonus = Host.Scene.CreateObject("Bonus").AddComponent(new MonetizationManager { money = Coins, adBut = Button });
            Host.Frame(0f);
        }

        public HeadlessHost Host { get; }

        public Text Coins { get; }

        public GameObject Button { get; }

        public MonetizationManager Bonus { get; }
    }

    /// <summary>
    /// CurrentCulture belongs to the running thread, so it is put back in a finally block; a failed
    /// assertion or an exception in the action would otherwise leave later tests in the wrong
    /// culture.
    /// </summary>
    private static void InCulture(string name, Action action)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            action();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The count decides within the half hour and the time decides after it. At 5 minutes a count
    /// of 0 still shows the control and becomes 1; at 10 minutes a count of 1 hides it and stays 1.
    /// The limit itself belongs to the shown side: 29.9 minutes hides, 30 shows. The rows with
    /// mixed cultures pair formats that differ in date order or calendar between saving and
    /// reading.
    /// </summary>
    public static TheoryData<double, int, string, string, bool, int> Checks => new()
    {
        // minutes after the grant, "CountAdCoins" before, the grant's culture, the check's, shown, count after
        { 5, 0, "en-US", "en-US", true, 1 },
        { 10, 1, "en-US", "en-US", false, 1 },
        { 29.9, 1, "en-US", "en-US", false, 1 },
        { 30, 1, "en-US", "en-US", true, 2 },
        { 35, 1, "en-US", "en-US", true, 2 },
        { 90, 3, "en-US", "en-US", true, 4 },
        { 35, 1, "de-DE", "ar-SA", true, 2 },
        { 10, 1, "ja-JP", "ru-RU", false, 1 },
        { 35, 1, "", "th-TH", true, 2 },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_launch_shows_the_bonus_from_half_an_hour_after_the_last_grant_or_once_right_after_it(
        double minutes, int countBefore, string grantCulture, string checkCulture, bool shown, int countAfter)
    {
        var store = new MemoryStore();
        // The grant saves the time in its own culture, and the count is overwritten afterwards so
        // that each row starts from its chosen number whatever the grant left there.
        InCulture(grantCulture, () => new Launch(store, Granted).Bonus.GrantBonusCoins());
        store.SetInt(SaveKeys.CountAdCoins, countBefore);

        Launch? later = null;
        // The control is placed in the opposite state to the expected one, so a check that did
        // nothing would fail in either direction.
        InCulture(checkCulture, () => later = new Launch(store, Granted.AddMinutes(minutes), shown: !shown));

        Assert.Equal(shown, later!.Button.ActiveSelf);
        Assert.Equal(countAfter, store.GetInt(SaveKeys.CountAdCoins));
        Assert.Empty(later.Host.Log.Lines);
    }

    /// <summary>
    /// With no saved moment there is nothing to measure from, so both placements must survive. The
    /// empty write list also shows that a launch alone stores nothing, not even a zero count.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Before_any_grant_the_check_leaves_the_control_as_placed_and_counts_nothing(bool shown)
    {
        var store = new MemoryStore();

        var launch = new Launch(store, Granted, shown);

        Assert.Equal(shown, launch.Button.ActiveSelf);
        Assert.False(store.HasKey(SaveKeys.CountAdCoins));
        Assert.Empty(store.Writes);
    }

    /// <summary>
    /// The check runs two hours after the grant moment. The first two texts name that very moment
    /// in regional formats, so if they were accepted the control would show and the count would go
    /// from 3 to 4. The two round-trip texts are well formed but lie in the future, the last being
    /// the largest DateTimeOffset, to which no time can be added without overflow.
    /// </summary>
    [Theory]
    [InlineData("14.03.2026 21:50:00")]
    [InlineData("3/14/2026 9:50:00 PM")]
    [InlineData("yesterday")]
    [InlineData("2030-01-01T00:00:00.0000000+01:00")]
    [InlineData("9999-12-31T23:59:59.9999999+00:00")]
    public void A_saved_time_that_cannot_be_read_or_lies_after_now_counts_as_absent_and_logs_one_line(string saved)
    {
        var store = new MemoryStore();
        store.SetString(SaveKeys.LastSession, saved);
        store.SetInt(SaveKeys.CountAdCoins, 3);

        var launch = new Launch(store, Granted.AddHours(2), shown: false);

        Assert.False(launch.Button.ActiveSelf);
        Assert.Equal(3, store.GetInt(SaveKeys.CountAdCoins));
        // The unreadable value is emptied as well as ignored, so a later launch finds no time
        // instead of the same bad text.
        Assert.Empty(store.GetString(SaveKeys.LastSession));
        var line = Assert.Single(launch.Host.Log.Lines);
        Assert.Contains(saved, line, StringComparison.Ordinal);
        Assert.Contains(SaveKeys.LastSession, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_grants_in_one_launch_add_twice_the_bonus_and_keep_the_moment_of_the_second()
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.Coins, 40);
        var launch = new Launch(store, Granted);

        launch.Bonus.GrantBonusCoins();
        launch.Host.Clock.Now = Granted.AddMinutes(3);
        launch.Bonus.GrantBonusCoins();
        // The display counts up to its total over time, so the clockwork has to run for the whole
        // counting period before the text can equal the stored sum.
        launch.Host.Run(CoinCounter.CountSeconds);

        int coins = 40 + 2 * MonetizationManager.BonusCoins;
        Assert.Equal(coins, store.GetInt(SaveKeys.Coins));
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), launch.Coins.Value);
        Assert.True(launch.Button.ActiveSelf, "a grant leaves the control as it is");
        Assert.True(DateTimeOffset.TryParse(store.GetString(SaveKeys.LastSession), CultureInfo.InvariantCulture, DateTimeStyles.None, out var saved));
        // DateTimeOffset equality compares instants, so the assertion holds whatever offset the
        // text was saved with.
        Assert.Equal(new DateTimeOffset(Granted.AddMinutes(3)), saved);
    }

    [Fact]
    public void The_main_menus_bonus_button_pays_into_the_coin_display_and_is_gone_at_a_launch_ten_minutes_later()
    {
        var content = MenuContent.Value;
        var first = new HeadlessMatch(content, level: null);
        first.Host.Clock.Now = Granted;
        first.PressWidget("adBut");
        first.Run(CoinCounter.CountSeconds);
        Assert.Equal(MonetizationManager.BonusCoins, first.Host.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(MonetizationManager.BonusCoins.ToString(CultureInfo.InvariantCulture), first.Host.Find("Coins").GetRequiredComponent<Text>().Value);
        Assert.NotEmpty(first.Host.Vibrator.Calls);

        var store = first.Host.Store;
        // Both later hosts share the first one's store. The launch at 5 minutes uses up the single
        // early offer by raising the count, which is why the launch at 10 minutes finds the
        // control hidden.
        var second = new HeadlessHost(store);
        second.Clock.Now = Granted.AddMinutes(5);
        SiegeworksGame.Build(second.Scene, content, new GameOptions());
        second.Frame();
        Assert.True(second.Find("adBut").ActiveSelf, "the first launch after a grant offers it again");

        var third = new HeadlessHost(store);
        third.Clock.Now = Granted.AddMinutes(10);
        SiegeworksGame.Build(third.Scene, content, new GameOptions());
        third.Frame();
        Assert.False(third.Find("adBut").ActiveSelf);
    }

    /// <summary>
    /// Loaded on first use, so only the test that builds the real menu pays for reading the
    /// content.
    /// </summary>
    private static readonly Lazy<GameContent> MenuContent = new(() => SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory));
}
