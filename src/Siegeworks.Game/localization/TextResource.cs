namespace Siegeworks.Game.Localization;

/// <summary>A text file of the content, read when the game asks for it rather than when the content is loaded: a
/// missing or unreadable text file then costs the player the translations, not the game.</summary>
public sealed class TextResource
{
    private readonly Func<string> read;

    private TextResource(string name, Func<string> read)
    {
        Name = name;
        this.read = read;
    }

    /// <summary>The file's name, for messages.</summary>
    public string Name { get; }

    public static TextResource FromFile(string path) => new(Path.GetFileName(path), () => File.ReadAllText(path));

    /// <summary>A resource held in memory, for tests that load a table of their own.</summary>
    internal static TextResource FromText(string name, string text) => new(name, () => text);

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public string ReadText() => read();
}
