using System.Buffers;
using System.Text.Json;

namespace Siegeworks.Platform.Services;

/// <summary>Analytics kept on this machine: each event is one line of JSON, its name and the local time with its
/// offset, appended to a file. Nothing leaves the machine.</summary>
/// <remarks>Analytics must never stop the game: a write that fails (a full disk, a folder made read-only, a folder
/// where the file should be) is logged once, and that event and the ones after it that fail too are dropped. Events
/// may come before the start-up has completed and from any thread; each line is written whole.</remarks>
public sealed class JsonLinesAnalytics(string filePath, ILog log, ILocalTime localTime) : IAnalytics
{
    private readonly Lock gate = new();
    private readonly ArrayBufferWriter<byte> line = new(256);
    private bool failureReported;

    public string FilePath { get; } = Path.GetFullPath(filePath);

    /// <summary>Makes the file's folder if it is missing, on a worker thread; false if it cannot be made.</summary>
    public Task<bool> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(e);
            return false;
        }
    });

    /// <summary>Creates the file if it is not there yet.</summary>
    public void EnsureDefaultApp() => Append(ReadOnlySpan<byte>.Empty);

    public void LogEvent(string name)
    {
        lock (gate)
        {
            line.ResetWrittenCount();
            using (var json = new Utf8JsonWriter(line))
            {
                json.WriteStartObject();
                json.WriteString("event", name);
                json.WriteString("time", new DateTimeOffset(localTime.Now));
                json.WriteEndObject();
            }
            line.Write("\n"u8);
            Append(line.WrittenSpan);
        }
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        lock (gate)
        {
            try
            {
                using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                file.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Report(e);
            }
        }
    }

    private void Report(Exception e)
    {
        lock (gate)
        {
            if (failureReported) return;
            failureReported = true;
        }
        log.Warn($"analytics: cannot write {FilePath}: {e.Message}; events that cannot be written are dropped.");
    }
}
