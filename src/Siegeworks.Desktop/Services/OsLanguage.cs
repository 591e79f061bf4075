using System.Globalization;
using Siegeworks.Game;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Services;

/// <summary>The player's language: the one the command line asks for this run, else the one chosen in the settings,
/// else the operating system's UI culture's.</summary>
internal sealed class OsLanguage(string? commandLine, string? chosenInSettings) : ISystemLanguage
{
    /// <remarks>A name in the settings that is not one of the game's languages (a file edited by hand) is passed over.</remarks>
    public string Name { get; } = commandLine
        ?? SiegeworksGame.LanguageNames.FirstOrDefault(name => name == chosenInSettings)
        ?? FromCulture(CultureInfo.CurrentUICulture);

    public static string FromCulture(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hans" or "zh-CN" or "zh-SG": return "ChineseSimplified";
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO": return "ChineseTraditional";
            }
        }

        var language = culture;
        while (!language.IsNeutralCulture && !string.IsNullOrEmpty(language.Parent.Name)) language = language.Parent;
        if (string.IsNullOrEmpty(language.Name)) return "English";
        return language.TwoLetterISOLanguageName switch
        {
            "ru" => "Russian",
            "uk" => "Ukrainian",
            "ja" => "Japanese",
            "zh" => "ChineseSimplified",
            _ => language.EnglishName,
        };
    }
}
