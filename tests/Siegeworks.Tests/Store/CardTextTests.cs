/*
 * Puts each weapon and shell name, in each language, into its card's title and checks that the
 * laid-out text is no wider than the card's inner width. A longer translation or a narrower card
 * makes it fail, and the message gives the text with both widths.
 */
using Siegeworks.Game.Content.Interface;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.UI;
using Siegeworks.Tests.UI;

namespace Siegeworks.Tests.Store;

[Collection(StaticStateCollection.Name)]
public sealed class CardTextTests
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
                // Setting the value directly changes the text without switching the game's
                // language.
                title.Value = LocalizationManager.GetTranslate(title.GameObject.Name, language);
                // Layout runs again for each translation, and the longest line is the one that
                // could leave the frame.
                float widest = title.GetLayout(metrics).Lines.Max(l => l.Width);
                Assert.True(widest <= StoreCardBuilder.InnerWidth + 0.01f, $"'{title.Value}' is {widest:0} wide on a card {StoreCardBuilder.InnerWidth:0} wide inside");
            }
        }
    }
}
