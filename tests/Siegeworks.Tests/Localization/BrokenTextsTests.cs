/*
 * Feeds LocalizationManager resources that cannot be read in full and checks what the player and
 * the log get. Lookups for lost entries return the key itself, entries read before the fault stay,
 * and the chosen language is left alone. The table and the language are static, so each test loads
 * its own resource before looking anything up.
 */
using Siegeworks.Game.Localization;
using Siegeworks.Platform.Headless;
using static Siegeworks.Tests.Localization.TextTables;

namespace Siegeworks.Tests.Localization;

/// <summary>A broken translation resource costs the translations, never the game: its screens show their keys and the
/// log names the fault once.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BrokenTextsTests
{
    /// <summary>
    /// Each row holds a label, the resource, and a fragment the log line must contain. Comments and
    /// loose text count as entries, so they are reported as entry 1 without a name.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "not well-formed", "<Keys><Key Name=\"Sword\"><Translates><T>Sword</T></Translates></Key>", "Unexpected end of file" },
        { "not a table", "<Texts><Key Name=\"Sword\"><Translates><T>Sword</T></Translates></Key></Texts>", "<Texts>, not <Keys>" },
        { "an entry without a name", "<Keys><Key><Translates><T>Sword</T></Translates></Key></Keys>", "entry 1: it has no Name attribute" },
        { "a comment among the entries", "<Keys><!-- swords --><Key Name=\"Sword\"><Translates><T>Sword</T></Translates></Key></Keys>", "entry 1: it has no Name attribute" },
        { "text among the entries", "<Keys>Sword<Key Name=\"Sword\"><Translates><T>Sword</T></Translates></Key></Keys>", "entry 1: it has no Name attribute" },
        { "an entry without texts", "<Keys><Key Name=\"Sword\"><Texts><T>Sword</T></Texts></Key></Keys>", "entry 1 ('Sword'): it has no <Translates> element" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_resource_leaves_the_keys_on_screen_and_the_language_as_it_was_and_logs_the_fault_once(string _, string xml, string fault)
    {
        var host = new HeadlessHost(language: "Russian");
        Load(host, Xml(("Sword", Sword)));
        // The host's Russian would select 1, so still finding 4 later shows that the failed load
        // did not choose a language again.
        LocalizationManager.SelectedLanguage = 4;
        // The widget is made before the broken load but localized only in the frame after it, so
        // it meets the broken table.
        var (text, _) = Widget(host, "Sword");

        Load(host, xml);
        host.Frame();

        Assert.Equal("Sword", text.Value);
        Assert.Equal(4, LocalizationManager.SelectedLanguage);
        // One line only, although a frame has run since the load.
        var line = Assert.Single(host.Log.Lines);
        Assert.StartsWith("error:", line, StringComparison.Ordinal);
        Assert.Contains(FileName, line, StringComparison.Ordinal);
        Assert.Contains(fault, line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_entries_before_a_fault_stay_in_the_table()
    {
        // The middle entry has no name and stops the reading. Axe's text is "Axe!", so getting
        // "Axe" back shows that the key was returned and the entry never read.
        Load(new HeadlessHost(), "<Keys><Key Name=\"Sword\"><Translates><T>Sword</T></Translates></Key><Key/><Key Name=\"Axe\"><Translates><T>Axe!</T></Translates></Key></Keys>");

        Assert.Equal("Sword", LocalizationManager.GetTranslate("Sword", 0));
        Assert.Equal("Axe", LocalizationManager.GetTranslate("Axe", 0));
    }

    [Fact]
    public void A_document_type_is_refused_and_its_entities_are_never_expanded()
    {
        string secret = Path.GetTempFileName();
        try
        {
            // The file really exists, so an expanded outer entity would have text to bring in.
            File.WriteAllText(secret, "secret");
            var host = new HeadlessHost();
            Load(host, $"""
                <?xml version="1.0"?>
                <!DOCTYPE Keys [<!ENTITY inner "boom"><!ENTITY outer SYSTEM "file://{secret}">]>
                <Keys><Key Name="Sword"><Translates><T>&inner;&outer;</T></Translates></Key></Keys>
                """);

            // The result is the key, not a text from the table, which the next check finds empty.
            Assert.Equal("Sword", LocalizationManager.GetTranslate("Sword", 0));
            Assert.Empty(LocalizationManager.localization!);
            var line = Assert.Single(host.Log.Lines);
            Assert.Contains("DTD", line, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(secret);
        }
    }

    [Fact]
    public void A_missing_resource_file_is_logged_and_the_screens_show_their_keys()
    {
        var host = new HeadlessHost();
        // The fresh GUID names a folder that does not exist.
        var missing = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), FileName);
        var manager = host.Scene.CreateObject("Localization").AddComponent(new LocalizationManager { textFile = TextResource.FromFile(missing) });
        // Loads explicitly, because the static table may still hold an earlier test's entries.
        manager.LoadAndChooseLanguage();

        Assert.Equal("Sword", LocalizationManager.GetTranslate("Sword", 0));
        Assert.Contains(host.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains(FileName, StringComparison.Ordinal));
    }
}
