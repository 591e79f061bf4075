namespace Siegeworks.Game.Content;

/// <summary>Content that breaks a rule of the game, with the file and the entry it was found in.</summary>
public sealed class ContentException(string fileName, string entry, string problem)
    : Exception($"{fileName}: {entry}: {problem}")
{
    public string FileName { get; } = fileName;

    public string Entry { get; } = entry;

    public string Problem { get; } = problem;
}
