namespace Siegeworks.Platform.Services;

/// <summary>A log that writes to standard error, and to a file if one is given.</summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    private readonly TextWriter? file;
    private readonly Lock gate = new();

    public ConsoleLog(string? filePath = null)
    {
        if (filePath is null) return;
        try
        {
            file = new StreamWriter(filePath, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] cannot write the log file {filePath}: {e.Message}");
        }
    }

    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    public void Dispose() => file?.Dispose();

    private void Write(string level, string message)
    {
        // The analytics start-up completes on a worker thread; keep lines whole.
        lock (gate)
        {
            var line = $"[{level}] {message}";
            Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
    }
}
