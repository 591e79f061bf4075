/*
 * Checks the translation table the game ships against the scene the game builds. The first test
 * reads the table alone, while the others build the scene on a headless host. There the check goes
 * both ways: a text listed by a Localize must be named by a key, and a text that shows letters
 * must be listed by a Localize. The last test compares what some widgets show with the table's
 * column for the host's language. The loaded content is shared, but a test that needs a table or a
 * host makes its own.
 */
using Siegeworks.Game;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Localization;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which matters here
/// because the loaded translation table outlives the test that filled it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ShippedTextsTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    /// <summary>
    /// Keys the first test asks for by name, since a walk over the table's own entries cannot
    /// notice one that is missing.
    /// </summary>
    private static readonly string[] CodeKeys = ["Level", "Kings", "Knights", "Balls", "LevelBonus"];

    /// <summary>Names written the same in every language: the game's, a brand, and English's own on the language choice.</summary>
    private static readonly string[] Names = ["GameName", "LanguageEnglish"];

    /// <summary>Texts that name keys as their caps are printed, and the caps' names.</summary>
    private static readonly string[] KeyTexts = ["DrawKeys", "AimKeys", "FireKeys"];

    /// <summary>
    /// Matched with their case and as whole words, so the cap "S" does not bite into "Shift".
    /// </summary>
    private static readonly string[] KeyCaps = ["Shift", "Enter", "Tab", "W", "A", "S", "D"];

    /// <summary>
    /// Strips the caps one after another, but only from the texts listed in KeyTexts, so a stray
    /// "Enter" in another text still counts as Latin. Chinese and Cyrillic letters are word
    /// characters too: a cap written right against one has no word boundary, stays in the text and
    /// fails the check.
    /// </summary>
    private static string WithoutKeyCaps(string key, string text) =>
        KeyTexts.Contains(key) ? KeyCaps.Aggregate(text, (left, cap) => System.Text.RegularExpressions.Regex.Replace(left, $@"\b{cap}\b", "")) : text;

    private static Dictionary<string, List<string>> ShippedTable()
    {
        var table = new Dictionary<string, List<string>>();
        TextTable.Fill(table, Content.Texts.ReadText(), Content.Texts.Name);
        return table;
    }

    /// <summary>The game's scene on <paramref name="host"/>, its manager made to load the shipped texts whatever an
    /// earlier test left in the table, and its screens localized.</summary>
    private static void BuildScene(HeadlessHost host)
    {
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        host.Find("Localization").GetRequiredComponent<LocalizationManager>().LoadAndChooseLanguage();
        host.Frame();
    }

    /// <summary>
    /// Relies on GetComponentsInChildren adding to the list it is given, so what earlier roots
    /// yielded is kept.
    /// </summary>
    private static List<T> All<T>(HeadlessHost host) where T : Component
    {
        var found = new List<T>();
        foreach (var root in host.Scene.Roots) root.GetComponentsInChildren(found);
        return found;
    }

    /// <summary>
    /// An entry's first text is the English one, hence Skip(1). Only A to Z in either case count as
    /// Latin here, so digits and punctuation pass in any language.
    /// </summary>
    [Fact]
    public void Every_key_has_five_texts_and_only_english_is_written_in_latin_letters()
    {
        var table = ShippedTable();

        Assert.All(CodeKeys, key => Assert.Contains(key, table.Keys));
        Assert.All(table, entry =>
        {
            Assert.Equal(LocalizationManager.LanguageCount, entry.Value.Count);
            Assert.All(entry.Value, text => Assert.False(string.IsNullOrWhiteSpace(text), $"'{entry.Key}' has an empty text"));
            if (!Names.Contains(entry.Key))
                Assert.All(entry.Value.Skip(1), text => Assert.False(WithoutKeyCaps(entry.Key, text).Any(char.IsAsciiLetter), $"'{entry.Key}' has Latin letters in '{text}'"));
        });
    }

    [Fact]
    public void Every_localized_widget_of_the_scene_is_named_by_a_key_of_the_table()
    {
        var table = ShippedTable();
        var host = new HeadlessHost();
        BuildScene(host);

        // OfType drops null entries and widgets of other types. The check for emptiness below is
        // needed because Assert.All passes on an empty list.
        var listed = All<Localize>(host).SelectMany(l => l.texts).OfType<Text>().ToList();

        Assert.NotEmpty(listed);
        Assert.All(listed, text => Assert.Contains(text.GameObject.Name, table.Keys));
    }

    [Fact]
    public void Every_widget_that_shows_words_is_localized_but_the_developer_overlay()
    {
        var host = new HeadlessHost();
        BuildScene(host);
        // Shown, so its words are on it: the overlay is for developers and stays in English.
        All<DebugScreen>(host).Single().Toggle();
        host.Frame();

        var listed = All<Localize>(host).SelectMany(l => l.texts).OfType<Text>().ToHashSet();
        // A widget that shows only digits or signs, such as "0", has no letters and needs no
        // translation. Names are selected so that a failure prints which widgets were left out.
        var unlisted = All<Text>(host)
            .Where(t => t.Value.Any(char.IsLetter) && !listed.Contains(t) && t.GameObject.GetComponentInParent<DebugScreen>() is null)
            .Select(t => t.GameObject.Name);

        Assert.Empty(unlisted);
    }

    /// <summary>
    /// The index is the language's column in the table, so each case ties a system language name to
    /// the position of its texts.
    /// </summary>
    [Theory]
    [InlineData("English", LocalizationManager.English)]
    [InlineData("Russian", LocalizationManager.Russian)]
    [InlineData("ChineseSimplified", LocalizationManager.Chinese)]
    [InlineData("Ukrainian", LocalizationManager.Ukrainian)]
    [InlineData("Japanese", LocalizationManager.Japanese)]
    public void The_screens_show_the_system_languages_texts_from_their_first_frame(string language, int index)
    {
        var table = ShippedTable();
        var host = new HeadlessHost(language: language);
        BuildScene(host);

        foreach (var key in new[] { "TutorialTitle", "DrawText", "GotIt", "Finish", "SettingsTitle", "HighGraphics" })
            Assert.Equal(table[key][index], host.Find(key).GetRequiredComponent<Text>().Value);
    }
}
