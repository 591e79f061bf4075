using Siegeworks.Game.Content;
using Siegeworks.Game.Extras;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game;

/// <summary>Loads the game's content and builds its one scene on the given machine services.</summary>
public static class SiegeworksGame
{
    /// <summary>The language names that can stand in for the system language.</summary>
    public static IReadOnlyList<string> LanguageNames { get; } = ["English", "Russian", "ChineseSimplified", "ChineseTraditional", "Ukrainian", "Japanese"];

    /// <summary>The content folder shipped beside the program.</summary>
    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Loads and checks the content; a broken file throws a <see cref="ContentException"/> naming the file and the entry.</summary>
    public static GameContent LoadContent(string contentDirectory) => ContentLoader.Load(contentDirectory);

    /// <summary>Builds the game into an empty scene; the saved progress is initialized as it is created.</summary>
    /// <returns>The developer overlay, hidden, for the program's key to show.</returns>
    public static DebugScreen Build(Scene scene, GameContent content, GameOptions options) => SceneBuilder.Build(scene, content, options);
}
