using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Progress;

/// <summary>The real file system, except that opening a file to read it is refused, as a file without read permission is.</summary>
/// <remarks>Tests run as root, whom file permissions do not stop.</remarks>
internal sealed class RefusedReads : ISaveFileSystem
{
    public FileEntry Inspect(string path) => LinuxFileSystem.Instance.Inspect(path);

    public Stream OpenRead(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

    public void SyncFolder(string folder) => LinuxFileSystem.Instance.SyncFolder(folder);
}

/// <summary>The real file system, recording each folder sync with the folder's files and their text at that moment.</summary>
internal sealed class RecordedSyncs : ISaveFileSystem
{
    public List<(string Folder, Dictionary<string, string> Files)> Syncs { get; } = [];

    public FileEntry Inspect(string path) => LinuxFileSystem.Instance.Inspect(path);

    public Stream OpenRead(string path) => LinuxFileSystem.Instance.OpenRead(path);

    public void SyncFolder(string folder)
    {
        Syncs.Add((folder, Directory.GetFiles(folder).ToDictionary(f => f, File.ReadAllText)));
        LinuxFileSystem.Instance.SyncFolder(folder);
    }
}
