namespace Siegeworks.Platform.Services;

/// <summary>A log that writes to standard error, and to a file if one is given.</summary>
/// <remarks>
/// A log must never stop the game: a place that fails a write (the file on a full disk, a closed standard error) is
/// dropped at its first failure, the other place says so once, and the lines go on to what is left. The last run's
/// file can be kept under another name as the file is opened, so the lines of a run that crashed outlive the next
/// start; when it cannot be moved, the new lines follow it in the same file.
/// </remarks>
public sealed class ConsoleLog : ILog, IDisposable
{
    private readonly Lock gate = new();
    private readonly string? filePath;
    private TextWriter? console;
    private TextWriter? file;

    /// <summary>Logs to standard error and to <paramref name="filePath"/>, if given, after moving the file already there
    /// to <paramref name="previousFilePath"/>, if given.</summary>
    public ConsoleLog(string? filePath = null, string? previousFilePath = null)
        : this(Console.Error, filePath, previousFilePath)
    {
    }

    internal ConsoleLog(TextWriter console, string? filePath, string? previousFilePath = null)
    {
        this.console = console;
        this.filePath = filePath;
        if (filePath is null) return;
        string? notKept = previousFilePath is null ? null : KeepPrevious(filePath, previousFilePath);
        try
        {
            file = new StreamWriter(filePath, append: notKept is not null) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ToConsole($"[warn] cannot write the log file {filePath}: {e.Message}");
        }
        if (notKept is not null) Warn($"the previous run's log could not be kept as {previousFilePath} ({notKept}); this run's lines follow it");
    }

    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    public void Dispose()
    {
        lock (gate) CloseFile();
    }

    private void Write(string level, string message)
    {
        // The analytics start-up completes on a worker thread; keep lines whole.
        lock (gate)
        {
            var line = $"[{level}] {message}";
            ToConsole(line);
            ToFile(line);
        }
    }

    private void ToConsole(string line)
    {
        if (Send(console, line) is not { } problem) return;
        console = null;
        ToFile($"[warn] standard error cannot be written ({problem}); the log goes on in this file only");
    }

    private void ToFile(string line)
    {
        if (Send(file, line) is not { } problem) return;
        CloseFile();
        ToConsole($"[warn] the log file {filePath} cannot be written ({problem}); the log goes on on standard error only");
    }

    /// <summary>Moves the file at <paramref name="path"/> to <paramref name="previous"/>, or says why it could not.</summary>
    private static string? KeepPrevious(string path, string previous)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, previous, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Writes a line, or says why it could not.</summary>
    private static string? Send(TextWriter? writer, string line)
    {
        if (writer is null) return null;
        try
        {
            writer.WriteLine(line);
            return null;
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    private void CloseFile()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException)
        {
            // Its last lines could not be flushed; the handle is released all the same.
        }
    }
}
