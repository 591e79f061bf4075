using System.Xml;
using Siegeworks.Game.Content;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;

namespace Siegeworks.Game.Localization;

/// <summary>Loads the translation table once per process, picks the language from the system's, and answers every
/// text lookup.</summary>
/// <remarks>The table and the language outlive the scene: a scene built again keeps a language the player chose.</remarks>
public sealed class LocalizationManager : Component
{
    public const int English = 0;
    public const int Russian = 1;
    public const int Chinese = 2;
    public const int Ukrainian = 3;
    public const int Japanese = 4;

    /// <summary>How many texts each key holds, one per language.</summary>
    public const int LanguageCount = 5;

    /// <summary>The language index that stands for the current language in a lookup.</summary>
    public const int Current = -1;

    public static int SelectedLanguage;

    public static Dictionary<string, List<string>>? localization;

    public TextResource? textFile;

    private static readonly HashSet<string> reportedKeys = [];
    private static ILog? log;

    protected override void Awake()
    {
        if (localization is null) LoadAndChooseLanguage();
    }

    /// <summary>The creation step's work, whatever table is in place: load the resource, then take the system's
    /// language unless the load failed.</summary>
    /// <remarks>The game reaches it only through the first manager's creation; tests call it to put a table of their
    /// own in place, since the table is never reset.</remarks>
    internal void LoadAndChooseLanguage()
    {
        log = Services.Log;
        reportedKeys.Clear();
        try
        {
            LocalizationLoad();
        }
        catch (Exception e) when (e is XmlException or ContentException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Texts: {textFile?.Name ?? "no text resource"} cannot be used, so the screens show their keys: {e.Message}");
            return;
        }
        SelectedLanguage = SetStartLanguage();
    }

    public int SetStartLanguage() => IndexOf(Services.Language.Name);

    /// <summary>The name of the language lookups are made in, which is not the system's when the texts lack that one.</summary>
    /// <remarks>A language past the texts shows the first, as a lookup does.</remarks>
    public static string SelectedLanguageName => NameOf(SelectedLanguage);

    /// <summary>The name of the language of index <paramref name="id"/>, as the command line and the settings write it.</summary>
    public static string NameOf(int id) =>
        SiegeworksGame.LanguageNames.FirstOrDefault(name => IndexOf(name) == id) ?? SiegeworksGame.LanguageNames[English];

    private static int IndexOf(string languageName) => languageName switch
    {
        "Russian" => Russian,
        "ChineseTraditional" or "ChineseSimplified" => Chinese,
        "Ukrainian" => Ukrainian,
        "Japanese" => Japanese,
        _ => English,
    };

    /// <summary>Chooses the language of lookups made from now on; texts already shown keep theirs.</summary>
    public void SetLanguage(int id) => SelectedLanguage = id;

    /// <summary>Replaces the table with the one in <see cref="textFile"/>.</summary>
    /// <remarks>The new table is in place before the resource is read, so a fault leaves the entries read so far.</remarks>
    public void LocalizationLoad()
    {
        var table = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        localization = table;
        var resource = textFile ?? throw new ContentException("texts", "file", "no text resource is set");
        TextTable.Fill(table, resource.ReadText(), resource.Name);
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="languageId"/> (−1: the current language), or the
    /// key itself when the table lacks it.</summary>
    /// <remarks>A language the key has no text for shows its first text (the key, if it has none) and is logged once
    /// per key, rather than failing the screen that asked.</remarks>
    public static string GetTranslate(string key, int languageId)
    {
        if (languageId == Current) languageId = SelectedLanguage;
        if (localization is null || !localization.TryGetValue(key, out var texts)) return key;
        if (languageId >= 0 && languageId < texts.Count) return texts[languageId];

        if (reportedKeys.Add(key))
            log?.Warn($"Texts: '{key}' has no text for language {languageId} ({texts.Count} given); showing {(texts.Count > 0 ? "the first" : "the key")}.");
        return texts.Count > 0 ? texts[0] : key;
    }
}
