using System.Globalization;
using System.Numerics;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>One card of a store shelf: the item's name over its picture, a line of what it does, a line of what it is,
/// the buy control with the price on it (a weapon's select control in its place), and below it the coins still needed
/// or, on an owned weapon's card, that it is owned.</summary>
internal static class StoreCardBuilder
{
    public static readonly Vector2 CardSize = new(360f, 600f);

    /// <summary>The parchment inside the card's frame, which every line of the card keeps within.</summary>
    public static readonly float InnerWidth = CardSize.X - 80f;

    /// <summary>Follows an item's name key to name the key of the line of what it does.</summary>
    public const string AboutSuffix = "About";

    private static readonly Vector2 PlateSize = new(300f, 180f);
    private static readonly Vector2 AboutSize = new(InnerWidth, 62f);
    private static readonly Vector2 ControlSize = new(280f, 96f);
    private const float PictureInset = 10f;
    private const float PipSize = 30f;

    private const float NameY = 250f;
    private const float PlateY = 125f;
    private const float AboutY = 0f;
    private const float LineY = -58f;
    private const float ControlY = -136f;
    private const float ShortfallY = -215f;

    /// <summary>A weapon's card: its power on the line, and the select control in the buy control's place.</summary>
    public static ProductSettings Weapon(RectTransform shelf, int id, string name, Template picture, float power, int price, ICollection<Text> localized)
    {
        var (card, settings) = Card(shelf, $"Weapon {id}", id, name, picture, price, localized);
        var value = Line(card, "Power", localized);
        value.Value = power.ToString("0.0#", CultureInfo.InvariantCulture);
        settings.priceText!.Value = price.ToString(CultureInfo.InvariantCulture);

        var select = UiFactory.CreateButton(card, "selectBut", "Select", ControlSize);
        select.RectTransform.AnchoredPosition = new Vector2(0f, ControlY);
        var choose = ButtonLabel.Keyed(select, "Select");
        localized.Add(choose);
        // The chosen weapon's control can't be pressed; it says why in place of "Select".
        var chosen = UiFactory.CreateText(choose.RectTransform.Parent!, "Selected", "Selected", Vector2.Zero, choose.FontSize);
        var (from, to) = (choose.RectTransform, chosen.RectTransform);
        (to.AnchorMin, to.AnchorMax, to.Pivot, to.AnchoredPosition, to.SizeDelta) = (from.AnchorMin, from.AnchorMax, from.Pivot, from.AnchoredPosition, from.SizeDelta);
        (chosen.Bold, chosen.Shadow, chosen.ShrinkToFit, chosen.Color) = (choose.Bold, choose.Shadow, true, choose.Color);
        localized.Add(chosen);
        var readout = card.GameObject.GetRequiredComponent<ProductReadout>();
        (readout.selectLabel, readout.selectedLabel) = (choose.GameObject, chosen.GameObject);
        readout.owned = Note(card, "WeaponOwned", localized).GameObject;
        readout.owned.SetActive(false);
        settings.selectBut = select.GameObject;
        return settings;
    }

    /// <summary>A shell kind's card: the copies owned on the line, and one or two pips on the picture while part of
    /// the three copies are owned. The picture is <paramref name="size"/> of the full plate's, the shell's radius
    /// against the largest kind's.</summary>
    /// <remarks>Every shell is a ball: their sizes tell them apart at a glance, greyed or not.</remarks>
    public static ProductSettings Shell(RectTransform shelf, int id, string name, Template picture, float size, int price, ICollection<Text> localized)
    {
        var (card, settings) = Card(shelf, $"Shell {id}", id, name, picture, price, localized);
        float side = (PlateSize.Y - 2f * PictureInset) * size;
        var shown = settings.picture!.RectTransform;
        shown.AnchorMin = shown.AnchorMax = new Vector2(0.5f);
        shown.AnchoredPosition = Vector2.Zero;
        shown.SizeDelta = new Vector2(side);
        var readout = card.GameObject.GetRequiredComponent<ProductReadout>();
        readout.copies = Line(card, "Owned", localized);
        (readout.soldOut, readout.soldOutPrice) = SoldOut(card, localized);
        var plate = settings.picture!.RectTransform.Parent!;
        settings.onePict = Pips(plate, "onePict", 1);
        settings.twoPict = Pips(plate, "twoPict", 2);
        return settings;
    }

    private static (RectTransform Card, ProductSettings Settings) Card(RectTransform shelf, string objectName, int id, string name, Template picture, int price, ICollection<Text> localized)
    {
        var card = UiFactory.CreatePanel(shelf, objectName, CardSize, PanelStyle.Parchment).RectTransform;
        card.AnchorMin = card.AnchorMax = new Vector2(0f, 0.5f);
        card.Pivot = new Vector2(0.5f, 0.5f);

        var title = UiFactory.CreateText(card, TextKey(name), name, new Vector2(InnerWidth, 64f), 38f);
        title.Bold = true;
        title.ShrinkToFit = true;
        title.RectTransform.AnchoredPosition = new Vector2(0f, NameY);
        localized.Add(title);

        var plate = UiFactory.CreateImage(card, "Plate", PlateSize, UiPalette.ParchmentShade, 20f);
        plate.RaycastTarget = false;
        plate.RectTransform.AnchoredPosition = new Vector2(0f, PlateY);
        var image = UiFactory.CreateImage(plate.RectTransform, "picture", Vector2.Zero, Color.White);
        image.RectTransform.Stretch(PictureInset, PictureInset, PictureInset, PictureInset);
        image.Shape = ImageShape.Picture;
        image.Picture = picture;
        image.RaycastTarget = false;

        var about = UiFactory.CreateText(card, TextKey(name) + AboutSuffix, "", AboutSize, 26f);
        about.Wrap = true;
        about.ShrinkToFit = true;
        about.LineSpacing = 1.05f;
        about.Color = UiPalette.Ink;
        about.RectTransform.AnchoredPosition = new Vector2(0f, AboutY);
        localized.Add(about);

        var buy = PriceControl(card, "buyBut", out var priceText);

        var settings = card.GameObject.AddComponent<ProductSettings>();
        settings.id = id;
        settings.price = price;
        settings.picture = image;
        settings.priceText = priceText;
        settings.buyBut = buy.GameObject;
        var readout = card.GameObject.AddComponent(Shortfall(card, localized));
        readout.bought = BoughtPop(card, localized);
        return (card, settings);
    }

    /// <summary>The green control in the buy control's place, with a coin and the price on it.</summary>
    private static Button PriceControl(RectTransform card, string name, out Text price)
    {
        var control = UiFactory.CreatePanel(card, name, ControlSize, PanelStyle.GreenButton);
        control.RectTransform.AnchoredPosition = new Vector2(0f, ControlY);
        var button = control.GameObject.AddComponent<Button>();
        var coin = UiFactory.CreateIcon(control.RectTransform, "Coin", Icon.Coin, 54f, UiPalette.Gold);
        coin.RectTransform.AnchoredPosition = new Vector2(-80f, 0f);
        price = UiFactory.CreateText(control.RectTransform, "priceText", "", new Vector2(170f, 60f), 44f, TextAlignment.Left);
        price.RectTransform.AnchoredPosition = new Vector2(40f, 0f);
        price.Bold = true;
        price.Shadow = true;
        price.Color = UiPalette.Light;
        return button;
    }

    /// <summary>What a shell card shows once every copy is owned: the price on a greyed control that cannot be pressed,
    /// and under it, where the coins still needed would be, the word that there is none left to buy.</summary>
    private static (Platform.Objects.GameObject Marker, Text Price) SoldOut(RectTransform card, ICollection<Text> localized)
    {
        var marker = UiFactory.CreateRect(card, "Sold out", CardSize);
        var plate = PriceControl(marker, "Sold out price", out var price);
        plate.Interactable = false;
        Note(marker, "SoldOut", localized);
        marker.GameObject.SetActive(false);
        return (marker.GameObject, price);
    }

    /// <summary>A word in bold where the coins still needed would be, hidden until the card's state calls for it.</summary>
    private static Text Note(RectTransform parent, string key, ICollection<Text> localized)
    {
        var label = UiFactory.CreateText(parent, key, key, new Vector2(InnerWidth, 44f), 30f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, ShortfallY);
        label.Bold = true;
        label.ShrinkToFit = true;
        label.Color = UiPalette.Ink;
        localized.Add(label);
        return label;
    }

    /// <summary>The word over the picture that a purchase pops up, in front of everything else on the card.</summary>
    private static BoughtPop BoughtPop(RectTransform card, ICollection<Text> localized)
    {
        var word = UiFactory.CreateText(card, "Bought", "Bought", new Vector2(InnerWidth, 90f), 64f);
        word.RectTransform.AnchoredPosition = new Vector2(0f, PlateY);
        word.Bold = true;
        word.Shadow = true;
        word.ShrinkToFit = true;
        word.Color = UiPalette.Gold;
        localized.Add(word);
        word.GameObject.SetActive(false);
        return word.GameObject.AddComponent<BoughtPop>();
    }

    /// <summary>A label on the left of the line and, on its right, the value the caller fills.</summary>
    private static Text Line(RectTransform card, string key, ICollection<Text> localized)
    {
        var label = UiFactory.CreateText(card, key, key, new Vector2(170f, 50f), 34f, TextAlignment.Left);
        label.RectTransform.AnchoredPosition = new Vector2(-50f, LineY);
        localized.Add(label);
        var value = UiFactory.CreateText(card, key + " value", "", new Vector2(100f, 50f), 36f, TextAlignment.Right);
        value.Bold = true;
        value.RectTransform.AnchoredPosition = new Vector2(85f, LineY);
        return value;
    }

    private static ProductReadout Shortfall(RectTransform card, ICollection<Text> localized)
    {
        var row = UiFactory.CreateRect(card, "Shortfall", new Vector2(CardSize.X - 40f, 50f));
        row.AnchoredPosition = new Vector2(0f, ShortfallY);
        var label = UiFactory.CreateText(row, "StillNeeded", "StillNeeded", new Vector2(150f, 44f), 30f, TextAlignment.Right);
        label.RectTransform.AnchoredPosition = new Vector2(-60f, 0f);
        label.Color = UiPalette.Red;
        localized.Add(label);
        var coin = UiFactory.CreateIcon(row, "Coin", Icon.Coin, 36f, UiPalette.Gold);
        coin.RectTransform.AnchoredPosition = new Vector2(40f, 0f);
        var amount = UiFactory.CreateText(row, "Shortfall amount", "", new Vector2(90f, 44f), 32f, TextAlignment.Left);
        amount.RectTransform.AnchoredPosition = new Vector2(110f, 0f);
        amount.Bold = true;
        amount.Color = UiPalette.Red;
        return new ProductReadout { shortfall = row.GameObject, shortfallAmount = amount };
    }

    /// <summary>Gold pips in the plate's top-left corner, one per copy owned.</summary>
    private static Platform.Objects.GameObject Pips(RectTransform plate, string name, int count)
    {
        var row = UiFactory.CreateRect(plate, name, new Vector2(count * (PipSize + 6f), PipSize));
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(0f, 1f);
        row.AnchoredPosition = new Vector2(12f, -12f);
        var pips = LineGroup.Row(new Vector2(PipSize * 0.5f, 0f), PipSize + 6f);
        for (int i = 0; i < count; i++)
        {
            var pip = UiFactory.CreateImage(row, $"Pip {i + 1}", new Vector2(PipSize), UiPalette.Gold);
            pip.Shape = ImageShape.Circle;
            pip.RaycastTarget = false;
            pip.RectTransform.AnchorMin = pip.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
            pips.Add(pip.RectTransform);
        }
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>The translation key of an item's name: its words run together, each capitalized ("Iron-bound
    /// catapult" is "IronBoundCatapult").</summary>
    public static string TextKey(string name)
    {
        var words = name.Split([' ', '-'], StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(words.Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
    }
}
