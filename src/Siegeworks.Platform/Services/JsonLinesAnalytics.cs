using System.Buffers;
using System.Text.Json;

namespace Siegeworks.Platform.Services;

/// <summary>Analytics kept on this machine: each event is one line of JSON, its name and the local time with its
/// offset, appended to a file. Nothing leaves the machine.</summary>
/// <remarks>Analytics must never stop the game. An event is timed and queued by its caller, which then goes on: the
/// file is opened and written on a worker, one line after another in the order they were logged, so a disk that
/// hangs or a named pipe that waits for a reader holds up only the worker. A path that is not a regular file (a pipe,
/// a device, a folder) is left alone, and a write that fails (a full disk, a folder made read-only, a file where the
/// folder should be) drops its event; either is logged once for the session. Events may come before the start-up has
/// completed and from any thread.</remarks>
public sealed class JsonLinesAnalytics : IAnalytics
{
    private readonly ILog log;
    private readonly ILocalTime localTime;
    private readonly ISaveFileSystem files;
    private readonly Lock queueing = new();
    private Task written = Task.CompletedTask;
    private int failureReported;

    public JsonLinesAnalytics(string filePath, ILog log, ILocalTime localTime)
        : this(filePath, log, localTime, LinuxFileSystem.Instance)
    {
    }

    internal JsonLinesAnalytics(string filePath, ILog log, ILocalTime localTime, ISaveFileSystem files)
    {
        FilePath = Path.GetFullPath(filePath);
        this.log = log;
        this.localTime = localTime;
        this.files = files;
    }

    public string FilePath { get; }

    /// <summary>Completes once every line queued so far has been written or dropped.</summary>
    internal Task Written
    {
        get
        {
            lock (queueing) return written;
        }
    }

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
            ReportWriteFailure(e);
            return false;
        }
    });

    /// <summary>Creates the file if it is not there yet.</summary>
    public void EnsureDefaultApp() => Queue([]);

    public void LogEvent(string name)
    {
        var line = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteString("time", new DateTimeOffset(localTime.Now));
            json.WriteEndObject();
        }
        line.Write("\n"u8);
        Queue(line.WrittenSpan.ToArray());
    }

    private void Queue(byte[] bytes)
    {
        // Held only to chain the write, never while the file is opened or written.
        lock (queueing) written = written.ContinueWith(_ => Append(bytes), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void Append(byte[] bytes)
    {
        try
        {
            // Opening a pipe for writing would wait for a reader, so what is there is looked at without opening it.
            if (files.Inspect(FilePath).Kind is not (FileEntryKind.Missing or FileEntryKind.RegularFile))
            {
                ReportOnce($"analytics: {FilePath} is not a regular file, so it is left alone and no events are written to it.");
                return;
            }
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportWriteFailure(e);
        }
    }

    private void ReportWriteFailure(Exception e) =>
        ReportOnce($"analytics: cannot write {FilePath}: {e.Message}; events that cannot be written are dropped.");

    private void ReportOnce(string message)
    {
        if (Interlocked.Exchange(ref failureReported, 1) == 0) log.Warn(message);
    }
}
