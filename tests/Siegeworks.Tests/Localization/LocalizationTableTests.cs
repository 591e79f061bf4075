/*
 * Checks how LocalizationManager reads its XML table, picks a language and falls back when a text
 * is missing. Load puts a table and a manager on a headless host, and lookups then go through the
 * static GetTranslate, where -1 means the selected language and other values are used as an index.
 * Table and selection are static and outlive the host that loaded them. Widgets take their text
 * when they are localized, not when the language changes.
 */
using Siegeworks.Game.Localization;
using Siegeworks.Platform.Headless;
using static Siegeworks.Tests.Localization.TextTables;

namespace Siegeworks.Tests.Localization;

[Collection(StaticStateCollection.Name)]
public sealed class LocalizationTableTests
{
    /// <summary>
    /// One key whose texts stand in language order, so Sword[i] is the expected answer for language
    /// i.
    /// </summary>
    private static readonly string SwordTable = Xml(("Sword", Sword));

    /// <summary>
    /// Names match exactly, so "russian" and "Russian " with a trailing space fall back to 0, as
    /// does plain "Chinese". The two specific Chinese names share index 2.
    /// </summary>
    [Theory]
    [InlineData("English", 0)]
    [InlineData("Russian", 1)]
    [InlineData("ChineseTraditional", 2)]
    [InlineData("ChineseSimplified", 2)]
    [InlineData("Ukrainian", 3)]
    [InlineData("Japanese", 4)]
    [InlineData("Chinese", 0)]
    [InlineData("russian", 0)]
    [InlineData("Russian ", 0)]
    [InlineData("German", 0)]
    public void The_system_language_chooses_the_language_of_lookups_by_its_exact_name(string system, int index)
    {
        Load(new HeadlessHost(language: system), SwordTable);

        Assert.Equal(index, LocalizationManager.SelectedLanguage);
        Assert.Equal(Sword[index], LocalizationManager.GetTranslate("Sword", -1));
    }

    /// <summary>
    /// The name follows the index chosen, not the request: ChineseTraditional maps to 2, whose name
    /// is ChineseSimplified, and the unsupported German becomes English.
    /// </summary>
    [Theory]
    [InlineData("German", "English")]
    [InlineData("ChineseTraditional", "ChineseSimplified")]
    [InlineData("Japanese", "Japanese")]
    [InlineData("Ukrainian", "Ukrainian")]
    public void The_language_played_is_named_as_the_texts_hold_it_whatever_the_system_asked_for(string system, string played)
    {
        Load(new HeadlessHost(language: system), SwordTable);

        Assert.Equal(played, LocalizationManager.SelectedLanguageName);
    }

    [Fact]
    public void A_key_missing_from_the_table_comes_back_unchanged_and_its_widget_shows_its_name()
    {
        var host = new HeadlessHost();
        Load(host, SwordTable);
        var (text, _) = Widget(host, "Shield");
        // The frame gives the widget its chance to localize itself before its text is read.
        host.Frame();

        Assert.Equal("Bow", LocalizationManager.GetTranslate("Bow", -1));
        Assert.Equal("Shield", text.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void An_explicit_language_bypasses_the_current_one(int language)
    {
        var manager = Load(new HeadlessHost(language: "Japanese"), SwordTable);
        // Selects a language other than the one asked for, 2 when that is 1 and otherwise 1, so a
        // lookup that ignored its argument would return the wrong text.
        manager.SetLanguage(language == 1 ? 2 : 1);

        Assert.Equal(Sword[language], LocalizationManager.GetTranslate("Sword", language));
    }

    [Fact]
    public void A_later_entry_of_the_same_name_replaces_the_earlier()
    {
        // The duplicate is separated from the first entry by another key, which shows that
        // replacing an entry leaves its neighbours readable.
        Load(new HeadlessHost(), Xml(("Sword", ["old", "старый"]), ("Axe", ["Axe"]), ("Sword", Sword)));

        Assert.Equal(Sword[1], LocalizationManager.GetTranslate("Sword", 1));
        Assert.Equal("Axe", LocalizationManager.GetTranslate("Axe", 0));
    }

    [Fact]
    public void A_chosen_language_serves_later_lookups_while_a_widget_localized_before_keeps_its_text()
    {
        var host = new HeadlessHost();
        var manager = Load(host, SwordTable);
        var (text, localize) = Widget(host, "Sword");
        host.Frame();

        manager.SetLanguage(3);

        Assert.Equal(Sword[3], LocalizationManager.GetTranslate("Sword", -1));
        Assert.Equal(Sword[0], text.Value);
        // The widget is not told of the change, so code that switches language has to localize
        // existing widgets again.
        localize.LocalizeTexts();
        Assert.Equal(Sword[3], text.Value);
    }

    [Fact]
    public void A_second_manager_neither_reloads_the_table_nor_resets_the_chosen_language()
    {
        var first = Load(new HeadlessHost(language: "Russian"), SwordTable);
        first.SetLanguage(3);

        var later = new HeadlessHost(language: "Japanese");
        // This table holds different words under the same key, so a reload would show in the
        // lookup below, and a reset would show as language 4.
        later.Scene.CreateObject("Localization").AddComponent(new LocalizationManager { textFile = TextResource.FromText(FileName, Xml(("Sword", ["other", "другой", "别的", "інший", "別"]))) });
        later.Frame();

        Assert.Equal(3, LocalizationManager.SelectedLanguage);
        Assert.Equal(Sword[3], LocalizationManager.GetTranslate("Sword", -1));
        Assert.Empty(later.Log.Lines);
    }

    [Fact]
    public void Each_text_is_the_whole_content_of_its_node_whatever_its_kind()
    {
        Load(new HeadlessHost(), """
            <Keys>
              <Key Name="Gate"><Translates><a>Fish &amp; <b>chips</b> &#x263A;</a><c/><!--note--><![CDATA[<raw>]]></Translates></Key>
            </Keys>
            """);

        // Children of Translates are counted by position whatever their kind. Entities are decoded
        // and nested tags dropped, an empty element gives an empty text, and a comment takes up an
        // index of its own, so adding one to a table shifts the languages after it.
        string[] expected = ["Fish & chips ☺", "", "note", "<raw>"];
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(i => LocalizationManager.GetTranslate("Gate", i)));
    }

    /// <summary>
    /// The -2 shows that only -1 stands for the selected language, and other negatives are treated
    /// as out of range.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-2)]
    [InlineData(int.MaxValue)]
    public void A_language_past_a_keys_texts_shows_its_first_text_and_is_logged_once_for_that_key(int language)
    {
        var host = new HeadlessHost();
        var manager = Load(host, Xml(("Sword", ["Sword", "Меч"]), ("Axe", ["Axe"])));
        manager.SetLanguage(language);

        Assert.Equal("Sword", LocalizationManager.GetTranslate("Sword", -1));
        Assert.Equal("Sword", LocalizationManager.GetTranslate("Sword", -1));
        Assert.Equal("Axe", LocalizationManager.GetTranslate("Axe", language));

        // Three lookups give two lines: "Sword" is logged on its first miss only, and "Axe" once
        // for itself.
        Assert.Equal(2, host.Log.Lines.Count);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("warn:", StringComparison.Ordinal) && l.Contains("'Sword'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_without_texts_shows_the_key_in_every_language()
    {
        var host = new HeadlessHost();
        Load(host, "<Keys><Key Name=\"Empty\"><Translates/></Key></Keys>");

        // With no first text to fall back on, the key itself is shown. Both lookups miss, yet one
        // line is logged.
        Assert.Equal("Empty", LocalizationManager.GetTranslate("Empty", 0));
        Assert.Equal("Empty", LocalizationManager.GetTranslate("Empty", 4));
        Assert.Single(host.Log.Lines);
    }
}
