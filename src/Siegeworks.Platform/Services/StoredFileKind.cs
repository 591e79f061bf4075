namespace Siegeworks.Platform.Services;

/// <summary>What a <see cref="JsonFileStore"/> keeps: the name its file's format carries, so that one kind of file is
/// never read as the other, and the words its log lines use for it.</summary>
public sealed class StoredFileKind
{
    private StoredFileKind(string formatName, string title, string noun, string contents, string freshStart, string notKept)
    {
        FormatName = formatName;
        Title = title;
        Noun = noun;
        Contents = contents;
        FreshStart = freshStart;
        NotKept = notKept;
    }

    /// <summary>The player's progress, in the data folder.</summary>
    public static StoredFileKind Progress { get; } = new("siegeworks-progress", "saved progress", "save", "progress",
        "the game starts fresh", "progress made now will not be saved");

    /// <summary>This machine's settings, in the configuration folder.</summary>
    public static StoredFileKind Settings { get; } = new("siegeworks-settings", "settings file", "settings file", "the settings",
        "the settings start from their defaults", "settings changed now will not be kept");

    public string FormatName { get; }

    /// <summary>The file as a log line names it: "The {Title} /path …".</summary>
    internal string Title { get; }

    /// <summary>One such file: "not a readable {Noun}".</summary>
    internal string Noun { get; }

    /// <summary>What a write keeps: "Could not save {Contents} to …".</summary>
    internal string Contents { get; }

    /// <summary>What follows a damaged file set aside.</summary>
    internal string FreshStart { get; }

    /// <summary>What follows a file that must be left alone.</summary>
    internal string NotKept { get; }
}
