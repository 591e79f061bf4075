/*
 * Measures the store's cards against the game's content: item names must fit the frame in each
 * language, and shell pictures must keep the proportions of the shells' radii. Both tests read the
 * cards that StoreFixture has built.
 */
using Siegeworks.Game.Content.Interface;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.UI;
using Siegeworks.Tests.UI;

namespace Siegeworks.Tests.Store;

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
            // The title is found by its text key, and that object name is then the key for looking
            // up each translation.
            var title = f.Host.Find(StoreCardBuilder.TextKey(name)).GetRequiredComponent<Text>();
            for (int language = 0; language < LocalizationManager.LanguageCount; language++)
            {
                title.Value = LocalizationManager.GetTranslate(title.GameObject.Name, language);
                // A title may take several lines, so the widest one decides.
                float widest = title.GetLayout(metrics).Lines.Max(l => l.Width);
                // The 0.01 allows for rounding in the summed widths.
                Assert.True(widest <= StoreCardBuilder.InnerWidth + 0.01f, $"'{title.Value}' is {widest:0} wide on a card {StoreCardBuilder.InnerWidth:0} wide inside");
            }
        }
    }

    [Fact]
    public void A_shells_picture_is_as_much_smaller_than_the_largest_kinds_as_its_radius_is()
    {
        var f = new StoreFixture();
        var shells = StoreFixture.Content.Shells;
        float largestRadius = shells.Max(s => s.Radius);
        var sides = shells.Select((_, k) => f.Shell(k).picture!.RectTransform.Height).ToArray();

        // Dividing each side by the largest removes the display scale: a shell with half the
        // largest radius must have a picture half as high, to three decimals.
        for (int k = 0; k < shells.Count; k++)
            Assert.Equal(shells[k].Radius / largestRadius, sides[k] / sides.Max(), 3);
    }
}
