/*
 * Keeps named files in a single folder and turns disk trouble into plain results. Read, Write and
 * Delete first pass the name through PathOf, which throws on a bad one; an I/O or access failure
 * after that is logged and becomes null or false, or for Delete only a log line. No listing is
 * kept between calls, so each looks at the disk anew.
 */
namespace Siegeworks.Platform.Services;

/// <summary>A shelf of files in one folder on disk, each written as carefully as the progress: through a temporary
/// file, a rename and a sync of the folder.</summary>
public sealed class FolderShelf : IFileShelf
{
    private readonly ILog log;

    public FolderShelf(string folder, ILog log)
    {
        Folder = Path.GetFullPath(folder);
        this.log = log;
    }

    public string Folder { get; }

    public IReadOnlyList<string> Names()
    {
        try
        {
            // A folder not made yet counts as an empty shelf, with nothing logged; the first Write
            // creates it.
            if (!Directory.Exists(Folder)) return [];
            var names = new List<string>();
            foreach (var path in Directory.EnumerateFiles(Folder))
            {
                var name = Path.GetFileName(path);
                // The temporary files of a write in progress start with a dot.
                if (!name.StartsWith('.') && LinuxFileSystem.Instance.Inspect(path).Kind == FileEntryKind.RegularFile) names.Add(name);
            }
            // Enumeration promises no order; ordinal sorting gives the same one under any culture.
            names.Sort(StringComparer.Ordinal);
            return names;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not list {Folder}: {e.Message}");
            return [];
        }
    }

    public byte[]? Read(string name, int maxBytes)
    {
        var path = PathOf(name);
        try
        {
            var entry = LinuxFileSystem.Instance.Inspect(path);
            // The size is checked before loading, so an oversized file is not read into memory;
            // exactly maxBytes still passes.
            if (entry.Kind != FileEntryKind.RegularFile || entry.Size > maxBytes) return null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Could not read {path}: {e.Message}");
            return null;
        }
    }

    public bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        try
        {
            AtomicFile.Write(path, bytes, LinuxFileSystem.Instance);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write {path}: {e.Message}");
            return false;
        }
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Could not remove {path}: {e.Message}");
        }
    }

    private string PathOf(string name)
    {
        // Keeps paths inside the folder: "a/b" differs from its file name "b", and ".." starts
        // with a dot.
        if (name.Length == 0 || name.StartsWith('.') || name != Path.GetFileName(name))
            throw new ArgumentException($"\"{name}\" is not a plain file name on the shelf.", nameof(name));
        return Path.Combine(Folder, name);
    }
}
