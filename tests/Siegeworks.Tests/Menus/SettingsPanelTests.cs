/*
 * Drives the settings panel by button name and checks both what it shows and where each choice is
 * kept. Language, frame cap and resolution go to the machine's settings, while the erase acts on
 * the progress store. The selected language is static and outlives a test, so tests that change it
 * put a language back in a finally block.
 */
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Menus;

/// <summary>The settings panel's language choice, its choices of the frame cap and the world's resolution, and its
/// erasing of the progress.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SettingsPanelTests
{
    /// <summary>
    /// A text's object carries its translation key as its name, so one string finds the widget and
    /// its expected wording.
    /// </summary>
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
            // Only the first two texts belong to the open panel; the others sit on screens that
            // are hidden now and must be translated as well.
            foreach (var key in new[] { "SettingsTitle", "EraseProgress", "PauseTitle", "Finish", "QuitQuestion" })
            {
                string text = LocalizationManager.GetTranslate(key, language);
                // Without this, a table that gave the English text for the chosen language would
                // pass the next check.
                Assert.NotEqual(LocalizationManager.GetTranslate(key, LocalizationManager.English), text);
                Assert.Equal(text, Shows(f, key));
            }
            Assert.True(Shown(f, "Settings"), "the panel stays open on its new language");
            // The green style marks the chosen language, and the wood frame shows that English has
            // lost its mark.
            Assert.Equal(PanelStyle.GreenButton, f.Host.Find(button).GetRequiredComponent<Image>().Style);
            Assert.Equal(PanelStyle.WoodFrame, f.Host.Find("LanguageEnglish button").GetRequiredComponent<Image>().Style);
        }
        finally
        {
            LocalizationManager.SelectedLanguage = before;
        }
    }

    /// <summary>
    /// Tests the object's own flag, so a hidden parent does not matter.
    /// </summary>
    private static bool Shown(MenuFixture f, string name) => f.Host.Find(name).ActiveSelf;

    [Theory]
    [InlineData("LanguageJapanese button", "Japanese")]
    [InlineData("LanguageChinese button", "ChineseSimplified")]
    [InlineData("LanguageEnglish button", "English")]
    public void A_language_chosen_in_the_settings_is_kept_in_the_machines_settings_and_not_in_the_progress(string button, string kept)
    {
        var f = new MenuFixture();
        try
        {
            f.OpenSettings();
            f.Match.PressWidget(button);

            Assert.Equal(kept, f.Host.Services.Settings.Language);
            Assert.False(f.Host.Store.HasKey("Language"));
            // A stored value alone could still be lost; the commit count shows it was also
            // committed, with no explicit save in the test.
            Assert.True(((MemoryStore)f.Host.Services.Settings.Store).Commits > 0, "the frame's end keeps it");
        }
        finally
        {
            LocalizationManager.SelectedLanguage = LocalizationManager.English;
        }
    }

    /// <summary>
    /// Each list ends on the text it began with, to prove that the steps wrap around. The starting
    /// choice is the one before the first entry: "Display rate" for the cap, "Auto" for the
    /// resolution.
    /// </summary>
    public static TheoryData<string, string[]> Choices => new()
    {
        { "FrameCap button", ["30 fps", "60 fps", "120 fps", "No cap", "Display rate", "30 fps"] },
        { "ResolutionScale button", ["100 %", "75 %", "50 %", "Auto", "100 %"] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Each_press_on_a_choice_steps_to_the_next_writes_it_to_the_settings_at_once_and_shows_it(string button, string[] shown)
    {
        var f = new MenuFixture();
        f.UseShippedTexts();
        f.OpenSettings();
        var settings = f.Host.Services.Settings;
        var before = f.Host.Store.GetInt(SaveKeys.Coins);
        // Earlier presses, such as opening the panel, may have buzzed already, so only the
        // difference is compared.
        int buzzes = f.Host.Vibrator.Calls.Count;

        foreach (string text in shown)
        {
            f.Match.PressWidget(button);

            Assert.Equal(text, Label(f, button).Value);
            // The label's object is renamed at each step to the key of the current choice, for
            // example "FrameCapFps120", so the name ties the text shown to the value in the
            // settings.
            string key = Label(f, button).GameObject.Name;
            Assert.Equal(text, LocalizationManager.GetTranslate(key, LocalizationManager.English));
            Assert.Equal(key, button == "FrameCap button" ? "FrameCap" + settings.FrameCap : "ResolutionScale" + settings.ResolutionScale);
        }
        // One vibration per press: six for the frame cap's list, five for the resolution's.
        Assert.Equal(shown.Length, f.Host.Vibrator.Calls.Count - buzzes);
        Assert.Equal(before, f.Host.Store.GetInt(SaveKeys.Coins));
    }

    [Fact]
    public void The_choices_show_the_kept_settings_from_the_start_and_take_the_language_chosen_while_the_panel_is_open()
    {
        var host = new HeadlessHost();
        // Both are set before the game is built, so the labels must take them from the settings
        // and not from a press.
        host.Services.Settings.FrameCap = FrameCap.Fps120;
        host.Services.Settings.ResolutionScale = ResolutionScale.ThreeQuarters;
        SiegeworksGame.Build(host.Scene, MenuFixture.Content, new GameOptions());
        host.Find("Localization").GetRequiredComponent<LocalizationManager>().LoadAndChooseLanguage();
        host.Frame();
        try
        {
            Assert.Equal(("120 fps", "75 %"), (Label(host, "FrameCap button").Value, Label(host, "ResolutionScale button").Value));

            host.PressWidget("Close tutorial");
            host.PressWidget("Settings button");
            // The extra fixed step carries the run just past the end of the opening flip before
            // the next button is pressed.
            host.Run(AnimUI.SettingsFlipSeconds + FrameTime.FixedStep);
            host.PressWidget("LanguageRussian button");

            // The chosen value and the title beside it are separate texts, and both must change
            // language while the panel is open.
            Assert.Equal(LocalizationManager.GetTranslate("FrameCapFps120", LocalizationManager.Russian), Label(host, "FrameCap button").Value);
            Assert.Equal(LocalizationManager.GetTranslate("FrameCap", LocalizationManager.Russian), host.Find("FrameCap").GetRequiredComponent<Text>().Value);
        }
        finally
        {
            LocalizationManager.SelectedLanguage = LocalizationManager.English;
        }
    }

    private static Text Label(MenuFixture f, string button) => Label(f.Host, button);

    private static Text Label(HeadlessHost host, string button)
    {
        var texts = new List<Text>();
        host.Find(button).GetComponentsInChildren(texts);
        // Throws unless the button holds exactly one text, so an added second label would be
        // noticed here.
        return texts.Single();
    }

    [Fact]
    public void Erasing_asks_first_keeps_everything_on_no_and_on_yes_shows_the_map_as_a_first_start_does()
    {
        int castles = MenuFixture.Content.Castles.Count;
        // One digit per castle: three given ones, then zeros for the rest, so the content must
        // have at least three castles.
        var f = new MenuFixture(new MatchSetup { CurrentLevel = 5, MapsStars = "332" + new string('0', castles - 3), Sound = false });
        var store = f.Host.Store;
        store.SetInt(SaveKeys.Coins, 500);
        var coins = f.Match.Manager.storeManager;
        // The coins were written straight to the store, so the text is refreshed by hand;
        // otherwise it could already read "0" and the check after the erase would prove nothing.
        coins.UpdateCoinsText();

        f.OpenSettings();
        f.Match.PressWidget("Erase progress");
        Assert.True(Shown(f, "Erase question"));
        f.Match.PressWidget("Erase question no");
        Assert.False(Shown(f, "Erase question"));
        Assert.True(Shown(f, "Settings"));
        // The no answer must leave both the balance and the open levels as they were.
        Assert.Equal((500, 5), (store.GetInt(SaveKeys.Coins), store.GetInt(SaveKeys.CurrentLevel)));
        Assert.True(f.Level(5).but!.Interactable);

        f.Match.PressWidget("Erase progress");
        f.Match.PressWidget("Erase question yes");
        // The yes answer also closes the panel, which takes the length of the flip, so the checks
        // on hidden panels have to wait for it.
        f.WaitForSettingsFlip();

        Assert.False(Shown(f, "Erase question") || Shown(f, "Settings"));
        Assert.Equal((0, 0), (store.GetInt(SaveKeys.Coins), store.GetInt(SaveKeys.CurrentLevel)));
        Assert.Equal(new string('0', castles), store.GetString(SaveKeys.MapsStars));
        Assert.Equal("0", coins.coinsText!.Value);
        Assert.True(f.Level(0).but!.Interactable, "level 1 is open");
        Assert.False(f.Level(1).but!.Interactable, "level 2 is shut again");
        Assert.False(f.Level(0).stars!.GameObject.ActiveSelf, "no stars are left");
        Assert.True(Shown(f, "Tutorial"), "the tutorial of a first start shows");
        // Sound was set off at the start, so the on mark can only come from the reset.
        Assert.True(f.Menus.audio.soundOn!.ActiveSelf && !f.Menus.audio.soundOff!.ActiveSelf, "the sound switch shows the first start's on");
    }
}
