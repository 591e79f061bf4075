namespace Siegeworks.Platform.Services;

/// <summary>The file-system calls of the progress store and the analytics file that System.IO lacks, and the read a test
/// must be able to refuse.</summary>
internal interface ISaveFileSystem
{
    /// <summary>What is at the path, links followed, found without opening it: opening a named pipe would block.</summary>
    /// <exception cref="UnauthorizedAccessException">The path may not be looked at.</exception>
    /// <exception cref="IOException">Any other failure but a missing entry.</exception>
    FileEntry Inspect(string path);

    Stream OpenRead(string path);

    /// <summary>Makes the renames done in a folder survive a power cut.</summary>
    void SyncFolder(string folder);
}
