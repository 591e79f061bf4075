namespace Siegeworks.Platform.Services;

/// <summary>The machine's language, by name: "English", "Russian", "ChineseSimplified", "ChineseTraditional",
/// "Ukrainian", "Japanese", or another language's English name.</summary>
public interface ISystemLanguage
{
    string Name { get; }
}
