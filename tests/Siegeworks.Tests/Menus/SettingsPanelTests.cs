using Siegeworks.Game.Headless;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Menus;

/// <summary>The settings panel's language choice and its erasing of the progress.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SettingsPanelTests
{
    private static string Shows(MenuFixture f, string key) => f.Host.Find(key).GetRequiredComponent<Text>().Value;

    [Theory]
    [InlineData("LanguageRussian button", LocalizationManager.Russian)]
    [InlineData("LanguageJapanese button", LocalizationManager.Japanese)]
    [InlineData("LanguageChinese button", LocalizationManager.Chinese)]
    public void A_language_chosen_in_the_settings_gives_shown_and_hidden_screens_its_texts_at_once(string button, int language)
    {
        var f = new MenuFixture();
        int before = LocalizationManager.SelectedLanguage;
        // The shipped table, whatever an earlier test left in its place.
        f.Host.Find("Localization").GetRequiredComponent<LocalizationManager>().LoadAndChooseLanguage();
        try
        {
            f.Match.PressWidget("Settings button");
            f.Match.PressWidget(button);

            Assert.Equal(language, LocalizationManager.SelectedLanguage);
            foreach (var key in new[] { "SettingsTitle", "EraseProgress", "PauseTitle", "Finish", "QuitQuestion" })
            {
                string text = LocalizationManager.GetTranslate(key, language);
                Assert.NotEqual(LocalizationManager.GetTranslate(key, LocalizationManager.English), text);
                Assert.Equal(text, Shows(f, key));
            }
            Assert.True(Shown(f, "Settings"), "the panel stays open on its new language");
            Assert.Equal(PanelStyle.GreenButton, f.Host.Find(button).GetRequiredComponent<Image>().Style);
            Assert.Equal(PanelStyle.WoodFrame, f.Host.Find("LanguageEnglish button").GetRequiredComponent<Image>().Style);
        }
        finally
        {
            LocalizationManager.SelectedLanguage = before;
        }
    }

    private static bool Shown(MenuFixture f, string name) => f.Host.Find(name).ActiveSelf;

    [Fact]
    public void Erasing_asks_first_keeps_everything_on_no_and_on_yes_shows_the_map_as_a_first_start_does()
    {
        int castles = MenuFixture.Content.Castles.Count;
        var f = new MenuFixture(new MatchSetup { CurrentLevel = 5, MapsStars = "332" + new string('0', castles - 3), Sound = false });
        var store = f.Host.Store;
        store.SetInt(SaveKeys.Coins, 500);
        var coins = f.Match.Manager.storeManager;
        coins.UpdateCoinsText();

        f.OpenSettings();
        f.Match.PressWidget("Erase progress");
        Assert.True(Shown(f, "Erase question"));
        f.Match.PressWidget("Erase question no");
        Assert.False(Shown(f, "Erase question"));
        Assert.True(Shown(f, "Settings"));
        Assert.Equal((500, 5), (store.GetInt(SaveKeys.Coins), store.GetInt(SaveKeys.CurrentLevel)));
        Assert.True(f.Level(5).but!.Interactable);

        f.Match.PressWidget("Erase progress");
        f.Match.PressWidget("Erase question yes");
        f.WaitForSettingsFlip();

        Assert.False(Shown(f, "Erase question") || Shown(f, "Settings"));
        Assert.Equal((0, 0), (store.GetInt(SaveKeys.Coins), store.GetInt(SaveKeys.CurrentLevel)));
        Assert.Equal(new string('0', castles), store.GetString(SaveKeys.MapsStars));
        Assert.Equal("0", coins.coinsText!.Value);
        Assert.True(f.Level(0).but!.Interactable, "level 1 is open");
        Assert.False(f.Level(1).but!.Interactable, "level 2 is shut again");
        Assert.False(f.Level(0).stars!.GameObject.ActiveSelf, "no stars are left");
        Assert.True(Shown(f, "Tutorial"), "the tutorial of a first start shows");
        Assert.True(f.Menus.audio.soundOn!.ActiveSelf && !f.Menus.audio.soundOff!.ActiveSelf, "the sound switch shows the first start's on");
    }
}
