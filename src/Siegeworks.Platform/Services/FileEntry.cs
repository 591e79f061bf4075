namespace Siegeworks.Platform.Services;

/// <summary>What a path names once symbolic links are followed.</summary>
internal readonly record struct FileEntry(FileEntryKind Kind, long Size)
{
    public static FileEntry Missing => new(FileEntryKind.Missing, 0);
}

internal enum FileEntryKind
{
    Missing,
    RegularFile,
    Folder,
    NamedPipe,
    CharacterDevice,
    BlockDevice,
    Socket,
    Other,
}
