/*
 * Checks that the store's translated texts fit their places and that shell pictures are drawn to
 * scale. The two text tests use a widget's object name as its translation key, write each
 * language's wording into the widget and measure the layout it returns. One measures with fixed
 * metrics against the card's inner width, the other with the shipped fonts against the widget's
 * own size.
 */
using Siegeworks.Game.Content.Interface;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.UI;
using Siegeworks.Tests.Interface;
using Siegeworks.Tests.UI;

namespace Siegeworks.Tests.Store;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that touch static state do
/// not overlap.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class CardTests
{
    [Fact]
    public void Every_items_name_in_every_language_stays_inside_its_cards_frame()
    {
        var f = new StoreFixture();
        var metrics = new FixedMetrics();
        var names = StoreFixture.Content.Weapons.Select(w => w.Name).Concat(StoreFixture.Content.Shells.Select(s => s.Name));

        foreach (string name in names)
        {
            var title = f.Host.Find(StoreCardBuilder.TextKey(name)).GetRequiredComponent<Text>();
            for (int language = 0; language < LocalizationManager.LanguageCount; language++)
            {
                title.Value = LocalizationManager.GetTranslate(title.GameObject.Name, language);
                float widest = title.GetLayout(metrics).Lines.Max(l => l.Width);
                Assert.True(widest <= StoreCardBuilder.InnerWidth + 0.01f, $"'{title.Value}' is {widest:0} wide on a card {StoreCardBuilder.InnerWidth:0} wide inside");
            }
        }
    }

    /// <summary>The least a store text may shrink to, in canvas units: about 13 pixels on a screen 720 pixels tall, for
    /// the cards' lines of what an item does, which have a card's width and two lines.</summary>
    private const float ReadableOnACard = 20f;

    [Fact]
    public void Every_text_of_the_store_fits_its_place_at_a_readable_size_in_every_language_in_the_shipped_fonts()
    {
        var f = new StoreFixture();
        var texts = new List<Text>();
        f.Host.Find("StoreMenu").GetComponentsInChildren(texts);
        // A text counts as keyed when its English lookup differs from its object name; the rest
        // are left out. The three checks below keep this filter from silently dropping the kinds
        // of text that matter here.
        var keyed = texts.Where(t => LocalizationManager.GetTranslate(t.GameObject.Name, LocalizationManager.English) != t.GameObject.Name).ToList();
        Assert.Contains(keyed, t => t.GameObject.Name.EndsWith(StoreCardBuilder.AboutSuffix, StringComparison.Ordinal));
        Assert.Contains(keyed, t => t.GameObject.Name == "WeaponOwned");
        Assert.Contains(keyed, t => t.GameObject.Name == "StoreTitle");

        var misfits = new List<string>();
        foreach (var text in keyed)
        {
            for (int language = 0; language < LocalizationManager.LanguageCount; language++)
            {
                text.Value = LocalizationManager.GetTranslate(text.GameObject.Name, language);
                var layout = text.GetLayout(ShippedFontMetrics.Instance);
                bool fits = layout.Lines.All(l => l.Width <= text.RectTransform.Size.X + 0.01f) && layout.Height <= text.RectTransform.Size.Y + 0.01f;
                // The floor is the lower of 20 and the text's own size: one set at 30 may shrink
                // to 20, one set at 16 may not shrink at all.
                if (!fits || layout.FontSize < Math.Min(ReadableOnACard, text.FontSize))
                    misfits.Add($"{text.GameObject.Name} in language {language}: '{text.Value}' at {layout.FontSize:0.0}{(fits ? "" : ", overflowing")}");
            }
        }
        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    [Fact]
    public void A_shells_picture_is_as_much_smaller_than_the_largest_kinds_as_its_radius_is()
    {
        var f = new StoreFixture();
        var shells = StoreFixture.Content.Shells;
        float largestRadius = shells.Max(s => s.Radius);
        var sides = shells.Select((_, k) => f.Shell(k).picture!.RectTransform.Height).ToArray();

        // Relies on shells having the same order in the content as on the shelf. Half the largest
        // radius calls for a picture half as tall as the tallest.
        for (int k = 0; k < shells.Count; k++)
            Assert.Equal(shells[k].Radius / largestRadius, sides[k] / sides.Max(), 3);
    }
}
