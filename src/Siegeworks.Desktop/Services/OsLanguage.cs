/*
 * Maps a .NET UI culture to a language name, unless a name was chosen: that one is kept as given
 * and no culture is read.
 */
using System.Globalization;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Services;

/// <summary>The player's language from the operating system's UI culture, or the one chosen on the command line.</summary>
internal sealed class OsLanguage(string? chosen) : ISystemLanguage
{
    public string Name { get; } = chosen ?? FromCulture(CultureInfo.CurrentUICulture);

    public static string FromCulture(CultureInfo culture)
    {
        // Parents are tried because script or region sets the kind of Chinese: zh-Hant-TW matches
        // no case itself, but its parent zh-Hant does.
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
        // A bare zh gets here unmatched by the loop and counts as simplified.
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
