using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Siegeworks.Platform.Services;

/// <summary>The saved progress as one JSON file, written at once and atomically on every change.</summary>
/// <remarks>
/// Each change writes a temporary file in the same folder, flushes it to disk and renames it over the old file,
/// so a crash or power cut leaves either the old or the new file, never half of one. A file that cannot be read
/// is moved aside under a name that says so, and the store starts empty: its bytes are never lost. A write that
/// fails (a full disk, a read-only folder) is logged, and the values stay in memory for the rest of the session.
/// </remarks>
public sealed class JsonFileStore : IKeyValueStore
{
    private const string FormatName = "siegeworks-progress";
    private const int FormatVersion = 1;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly ILocalTime localTime;
    private bool writeBlocked;

    /// <summary>Opens the store at <paramref name="filePath"/>; <paramref name="localTime"/>, the machine's clock if none,
    /// dates the name that a damaged file is kept under.</summary>
    public JsonFileStore(string filePath, ILog log, ILocalTime? localTime = null)
    {
        FilePath = Path.GetFullPath(filePath);
        this.log = log;
        this.localTime = localTime ?? new SystemClock();
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where a damaged file was moved at start-up, or null.</summary>
    public string? DamagedFileKeptAt { get; private set; }

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : string.Empty;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old is int i && i == value) return;
        values[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && old is string s && s == value) return;
        values[key] = value;
        Save();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside($"it could not be read ({e.Message})");
            return;
        }

        var problem = Parse(bytes);
        if (problem is not null) KeepAside(problem);
    }

    private string? Parse(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON ({e.Message})";
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "its top level is not an object";
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != FormatName)
                return $"it is not a \"{FormatName}\" file";
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var v) || v != FormatVersion)
                return $"its version is not {FormatVersion}";
            if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
                return "it has no \"values\" object";

            var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                switch (entry.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        loaded[entry.Name] = entry.Value.GetString()!;
                        break;
                    case JsonValueKind.Number when entry.Value.TryGetInt32(out var i):
                        loaded[entry.Name] = i;
                        break;
                    default:
                        return $"the value of \"{entry.Name}\" is neither a 32-bit integer nor a string";
                }
            }
            foreach (var (key, value) in loaded) values[key] = value;
            return null;
        }
    }

    private void KeepAside(string problem)
    {
        values.Clear();
        var folder = Path.GetDirectoryName(FilePath)!;
        var stem = Path.GetFileNameWithoutExtension(FilePath);
        var stamp = localTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(folder, $"{stem}.damaged-{stamp}.json");
        for (int n = 2; File.Exists(target); n++) target = Path.Combine(folder, $"{stem}.damaged-{stamp}-{n}.json");
        try
        {
            File.Move(FilePath, target);
            DamagedFileKeptAt = target;
            log.Warn($"The saved progress {FilePath} was damaged: {problem}. It is kept at {target}; the game starts fresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not move it: leave it where it is and never overwrite it this session.
            writeBlocked = true;
            log.Error($"The saved progress {FilePath} was damaged: {problem}, and could not be moved aside ({e.Message}). " +
                      "It is left untouched; progress made now will not be saved.");
        }
    }

    private void Save()
    {
        if (writeBlocked) return;
        var folder = Path.GetDirectoryName(FilePath)!;
        var temporary = Path.Combine(folder, $".{Path.GetFileName(FilePath)}.{Environment.ProcessId}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save progress to {FilePath}: {e.Message}");
            TryDelete(temporary);
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("format", FormatName);
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("values");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                if (values[key] is int i) writer.WriteNumber(key, i);
                else writer.WriteString(key, (string)values[key]);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: a stale temporary file is harmless and replaced by the next save.
        }
    }
}
