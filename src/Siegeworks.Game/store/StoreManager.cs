using System.Globalization;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Progress;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Store;

/// <summary>The coin store: buys and selects weapons, buys shell copies, and keeps the cards and the coin display
/// showing the saved progress.</summary>
/// <remarks>Every card is a view: the refreshes rebuild it from the saved progress, and a shell card's price is the one
/// value kept on it, rewritten by the price rule once a copy is owned.</remarks>
public sealed class StoreManager : Component
{
    /// <summary>The most copies of a shell kind a player can own: one digit of the saved string each.</summary>
    public const int MaxShellCopies = 3;

    /// <summary>The picture's tint while the item can still be bought.</summary>
    public static readonly Color ForSaleTint = Color.FromBytes(64, 64, 64);


    /// <summary>The weapon shelf: child k is the card of weapon k, with its <c>ProductSettings</c>.</summary>
    public RectTransform catapultsContent = null!;

    /// <summary>The shell shelf: child k is the card of shell kind k.</summary>
    public RectTransform shellsContent = null!;

    public AudioManager audio = null!;

    public PrefabBase prefabBase = null!;

    public Text? coinsText;

    /// <summary>What each shell kind's later copies cost grows from, by shell kind index.</summary>
    public int[] ballsPrices = [];

    private SavedProgress Progress => new(Services, prefabBase);

    protected override void Start() => UpdateCoinsText();

    public void UpdateCoinsText()
    {
        if (coinsText is not null) CoinCounter.On(coinsText).Show(Progress.Coins);
    }

    /// <summary>Counts the coin display to the saved balance, for coins that have just been paid or spent.</summary>
    public void CountCoins()
    {
        if (coinsText is not null) CoinCounter.On(coinsText).CountTo(Progress.Coins);
    }

    /// <summary>Shows each weapon's buy control until it is owned, then its select control, pressable unless the weapon
    /// is the selected one.</summary>
    public void UpdateCatapultProduct()
    {
        var progress = Progress;
        string owned = progress.CatapultsPurch;
        int selected = progress.CurrentCatapult;
        int coins = progress.Coins;
        for (int i = 0; i < catapultsContent.Transform.ChildCount; i++)
        {
            var card = catapultsContent.Transform.GetChild(i).GameObject.GetRequiredComponent<ProductSettings>();
            bool have = DigitString.At(owned, card.id) == 1;
            card.buyBut?.SetActive(!have);
            card.selectBut?.SetActive(have);
            ShowPicture(card, forSale: !have);
            if (have && card.selectBut?.GetComponent<Button>() is { } select) select.Interactable = selected != card.id;
            if (card.GetComponent<ProductReadout>() is { selectLabel: { } choose, selectedLabel: { } chosen } readout)
            {
                choose.SetActive(selected != card.id);
                chosen.SetActive(selected == card.id);
                readout.owned?.SetActive(have);
            }
            ShowShortfall(card, forSale: !have, coins);
        }
    }

    /// <summary>Sets each shell kind's price from the copies owned and shows its buy control until all three are.</summary>
    public void UpdateShellProduct()
    {
        var progress = Progress;
        string owned = progress.ShellsPurch;
        int coins = progress.Coins;
        for (int i = 0; i < shellsContent.Transform.ChildCount; i++)
        {
            var card = shellsContent.Transform.GetChild(i).GameObject.GetRequiredComponent<ProductSettings>();
            int copies = DigitString.At(owned, card.id);
            if (copies != 0) card.price = (int)MathF.Floor(copies * 1.5f * ballsPrices[card.id]);
            card.selectBut?.SetActive(false);
            card.buyBut?.SetActive(false);
            if (card.priceText is not null) card.priceText.Value = Number(card.price);

            bool forSale = copies < MaxShellCopies;
            card.onePict?.SetActive(copies == 1);
            card.twoPict?.SetActive(copies == 2);
            card.buyBut?.SetActive(forSale);
            ShowPicture(card, forSale);
            if (card.GetComponent<ProductReadout>() is { } readout) ShowCopies(readout, copies, card.price);
            ShowShortfall(card, forSale, coins);
        }
    }

    /// <summary>Buys weapon <c>settings.id</c> and selects it, if the coins suffice.</summary>
    public void BuyCatapult(ProductSettings settings)
    {
        var store = Services.Store;
        int coins = Progress.Coins;
        if (coins >= settings.price)
        {
            store.SetString(SaveKeys.CatapultsPurch, StringCatapults(settings.id));
            store.SetInt(SaveKeys.Coins, coins - settings.price);
            SelectCatapult(settings.id);
            UpdateCatapultProduct();
            CountCoins();
            audio.BuySound();
            PopBought(settings);
        }
        BuzzAndClick();
    }

    /// <summary>Makes weapon <paramref name="id"/> the one the next level is played with.</summary>
    public void SelectCatapult(int id)
    {
        Services.Store.SetInt(SaveKeys.CurrentCatapult, id);
        UpdateCatapultProduct();
        BuzzAndClick();
    }

    /// <summary>Buys one more copy of shell kind <c>settings.id</c>, if the coins suffice and fewer than three are owned.</summary>
    /// <remarks>The card hides its buy control at three copies; the count is checked here as well, because a fourth
    /// copy would write a digit the saved string cannot hold past 9 and no screen expects.</remarks>
    public void BuyShell(ProductSettings settings)
    {
        var store = Services.Store;
        int coins = Progress.Coins;
        bool full = DigitString.At(Progress.ShellsPurch, settings.id) >= MaxShellCopies;
        if (!full && coins >= settings.price)
        {
            store.SetString(SaveKeys.ShellsPurch, StringShells(settings.id));
            store.SetInt(SaveKeys.Coins, coins - settings.price);
            UpdateShellProduct();
            CountCoins();
            audio.BuySound();
            PopBought(settings);
        }
        BuzzAndClick();
    }

    /// <summary>The saved "CatapultsPurch" with weapon <paramref name="id"/> owned.</summary>
    public string StringCatapults(int id) => DigitString.WithValue(Progress.CatapultsPurch, id, 1);

    public void AddCoins(int sum)
    {
        Progress.AddCoins(sum);
        CountCoins();
    }

    private string StringShells(int id) => DigitString.Incremented(Progress.ShellsPurch, id);

    private void BuzzAndClick()
    {
        Vibration.Vibratre(Vibration.ControlBuzz);
        audio.ClickOffSound();
    }

    private static void PopBought(ProductSettings card) => card.GetComponent<ProductReadout>()?.bought?.Play();

    /// <summary>The picture of what is for sale carries the grey tint and is shown greyed, still lit, so it stays
    /// recognisable.</summary>
    private static void ShowPicture(ProductSettings card, bool forSale)
    {
        if (card.picture is not { } picture) return;
        picture.Color = forSale ? ForSaleTint : Color.White;
        picture.Greyed = forSale;
    }

    /// <summary>The copies owned and, once there are three, the price with the buy control gone, marked sold out.</summary>
    private static void ShowCopies(ProductReadout readout, int copies, int price)
    {
        if (readout.copies is { } count) count.Value = $"{Number(copies)}/{Number(MaxShellCopies)}";
        bool soldOut = copies >= MaxShellCopies;
        readout.soldOut?.SetActive(soldOut);
        if (soldOut && readout.soldOutPrice is { } shown) shown.Value = Number(price);
    }

    /// <summary>The coins still needed, shown only while the card offers its item for more than the balance.</summary>
    private static void ShowShortfall(ProductSettings card, bool forSale, int coins)
    {
        if (card.GetComponent<ProductReadout>() is not { shortfall: { } row } readout) return;
        bool shortOf = forSale && coins < card.price;
        row.SetActive(shortOf);
        if (shortOf && readout.shortfallAmount is { } amount) amount.Value = Number(card.price - coins);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
