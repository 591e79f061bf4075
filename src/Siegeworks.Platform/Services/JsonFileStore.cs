using System.Globalization;

namespace Siegeworks.Platform.Services;

/// <summary>Saved values (the progress, or this machine's settings) as one JSON file, written atomically at the end of
/// the frame that changed them.</summary>
/// <remarks>
/// Reads and writes act on the values in memory at once; <see cref="Commit"/> writes every change since the last one
/// in one file, so the values a player action changes together (an item and its price) reach the disk together. A
/// commit writes a temporary file beside the file, flushes it to disk, renames it over the old file and syncs
/// the folder, so a crash or power cut leaves either the old or the new file, never half of one. A symbolic link is
/// followed: the file it leads to is the one replaced, and the link stays. A damaged file (not a valid save, not a
/// regular file, larger than such a file can be) is moved aside under a name that says so, and the store starts empty:
/// its bytes are never lost. A file that is there but cannot be read is left as it is and not written over this
/// session. A write that fails (a full disk, a read-only folder) is logged, and the values stay in memory for the
/// rest of the session. A value read as the other kind than it holds reads as absent and is logged once. A value that
/// is neither a 32-bit integer nor a string (a larger number, a fraction, null, true, an object) reads as absent for
/// either kind and is logged once at start; the file keeps it as it was until the game writes that key.
/// </remarks>
public sealed class JsonFileStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> mismatchesReported = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly ILocalTime localTime;
    private readonly ISaveFileSystem files;
    private readonly StoredFileKind fileKind;
    private bool writeBlocked;
    private bool changed;

    /// <summary>Opens the progress at <paramref name="filePath"/>; <paramref name="localTime"/>, the machine's clock if
    /// none, dates the name that a damaged file is kept under.</summary>
    public JsonFileStore(string filePath, ILog log, ILocalTime? localTime = null)
        : this(filePath, StoredFileKind.Progress, log, localTime)
    {
    }

    /// <summary>Opens a store of <paramref name="kind"/> at <paramref name="filePath"/>.</summary>
    public JsonFileStore(string filePath, StoredFileKind kind, ILog log, ILocalTime? localTime = null)
        : this(filePath, log, LinuxFileSystem.Instance, localTime, kind)
    {
    }

    internal JsonFileStore(string filePath, ILog log, ISaveFileSystem files, ILocalTime? localTime = null, StoredFileKind? kind = null)
    {
        FilePath = Path.GetFullPath(filePath);
        fileKind = kind ?? StoredFileKind.Progress;
        this.log = log;
        this.files = files;
        this.localTime = localTime ?? new SystemClock();
        Load();
        if (!writeBlocked) TemporarySaveFiles.RemoveStale(WritePath());
    }

    public string FilePath { get; }

    /// <summary>Where a damaged file was moved at start-up, or null.</summary>
    public string? DamagedFileKeptAt { get; private set; }

    public int GetInt(string key)
    {
        if (!values.TryGetValue(key, out var value)) return 0;
        if (value is int i) return i;
        if (value is string) ReportMismatch(key, "a string", "an integer");
        return 0;
    }

    public string GetString(string key)
    {
        if (!values.TryGetValue(key, out var value)) return string.Empty;
        if (value is string s) return s;
        if (value is int) ReportMismatch(key, "an integer", "a string");
        return string.Empty;
    }

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old is int i && i == value) return;
        values[key] = value;
        changed = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && old is string s && s == value) return;
        values[key] = value;
        changed = true;
    }

    public bool HasKey(string key) => values.TryGetValue(key, out var value) && value is not KeptJson;

    public void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    public void Commit()
    {
        if (!changed) return;
        // A failed write is not tried again every frame: the next change tries again.
        changed = false;
        Save();
    }

    private void Load()
    {
        FileEntry entry;
        byte[]? bytes;
        try
        {
            entry = files.Inspect(FilePath);
            if (entry.Kind == FileEntryKind.Missing) return;
            if (entry.Kind != FileEntryKind.RegularFile)
            {
                KeepAside($"it is {Describe(entry.Kind)}, not a regular file", entry.Kind);
                return;
            }
            bytes = entry.Size > StoreFileFormat.MaxBytes ? null : ReadAtMost(StoreFileFormat.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LeaveAlone(e.Message);
            return;
        }

        var problem = bytes is null
            ? $"it is larger than a {fileKind.Noun} can be ({StoreFileFormat.MaxBytes} bytes)"
            : StoreFileFormat.Read(bytes, fileKind, values);
        if (problem is not null)
        {
            KeepAside(problem, entry.Kind);
            return;
        }
        foreach (var (key, value) in values)
        {
            if (value is KeptJson)
                log.Warn($"The saved value \"{key}\" is neither a 32-bit integer nor a string: it counts as absent and stays in the file as it is.");
        }
    }

    /// <summary>The whole file, or null when it holds more than <paramref name="limit"/> bytes; never reads past that.</summary>
    private byte[]? ReadAtMost(int limit)
    {
        using var stream = files.OpenRead(FilePath);
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (bytes.Length <= limit)
        {
            int read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1 - bytes.Length));
            if (read == 0) return bytes.ToArray();
            bytes.Write(chunk, 0, read);
        }
        return null;
    }

    private void KeepAside(string problem, FileEntryKind kind)
    {
        values.Clear();
        var folder = Path.GetDirectoryName(FilePath)!;
        var stem = Path.GetFileNameWithoutExtension(FilePath);
        var stamp = localTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(folder, $"{stem}.damaged-{stamp}.json");
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = Path.Combine(folder, $"{stem}.damaged-{stamp}-{n}.json");
        try
        {
            // Both rename the entry itself: a link is moved as a link, never the thing it leads to.
            if (kind == FileEntryKind.Folder) Directory.Move(FilePath, target);
            else File.Move(FilePath, target);
            DamagedFileKeptAt = target;
            log.Warn($"The {fileKind.Title} {FilePath} was damaged: {problem}. It is kept at {target}; {fileKind.FreshStart}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not move it: leave it where it is and never overwrite it this session.
            writeBlocked = true;
            log.Error($"The {fileKind.Title} {FilePath} was damaged: {problem}, and could not be moved aside ({e.Message}). " +
                      $"It is left untouched; {fileKind.NotKept}.");
        }
    }

    private void LeaveAlone(string problem)
    {
        writeBlocked = true;
        log.Error($"The {fileKind.Title} {FilePath} could not be read ({problem}). " +
                  $"It is left untouched; {fileKind.NotKept}.");
    }

    private void ReportMismatch(string key, string held, string wanted)
    {
        if (mismatchesReported.Add(key))
            log.Warn($"The saved value \"{key}\" is {held} where {wanted} is read: it counts as absent.");
    }

    private void Save()
    {
        if (writeBlocked) return;
        string target = FilePath;
        try
        {
            target = WritePath();
            AtomicFile.Write(target, StoreFileFormat.Write(fileKind, values), files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save {fileKind.Contents} to {target}: {e.Message}");
        }
    }

    /// <summary>The file a save replaces: the path itself, or the file its symbolic link leads to.</summary>
    private string WritePath()
    {
        var entry = new FileInfo(FilePath);
        return entry.LinkTarget is null ? FilePath : entry.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
    }

    private static string Describe(FileEntryKind kind) => kind switch
    {
        FileEntryKind.Folder => "a folder",
        FileEntryKind.NamedPipe => "a named pipe",
        FileEntryKind.CharacterDevice => "a character device",
        FileEntryKind.BlockDevice => "a block device",
        FileEntryKind.Socket => "a socket",
        _ => "a special file",
    };
}
