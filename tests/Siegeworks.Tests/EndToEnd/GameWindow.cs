using System.Diagnostics;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>The built program running in the background on a test's own display, to be driven as a player would.</summary>
/// <remarks>Its settings and caches live in the data folder's <see cref="ConfigurationFolder"/>, never in the machine's
/// own: a program started again on the same data folder finds what the one before kept.</remarks>
internal sealed class GameWindow : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;

    public GameWindow(XServer display, string dataFolder, IEnumerable<string> arguments)
    {
        DataFolder = dataFolder;
        var start = new ProcessStartInfo(DesktopProcess.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display.Display;
        start.Environment[DesktopProcess.ConfigurationVariable] = ConfigurationFolder;
        start.Environment[DesktopProcess.CacheVariable] = ConfigurationFolder;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.ArgumentList.Add(DesktopProcess.FindProgram());
        foreach (string a in new[] { "--data-dir", dataFolder }.Concat(arguments)) start.ArgumentList.Add(a);
        process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        _ = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public string DataFolder { get; }

    public string ConfigurationFolder => Path.Combine(DataFolder, "configuration");

    /// <summary>The settings file, where the program keeps it under <see cref="ConfigurationFolder"/>.</summary>
    public string SettingsFile => Path.Combine(ConfigurationFolder, "siegeworks", "settings.json");

    /// <summary>
    /// Empty until the file exists, so polling can begin before the program has created it.
    /// </summary>
    public string Log => File.Exists(LogFile) ? ReadShared(LogFile) : string.Empty;

    /// <summary>The play statistics written so far.</summary>
    public string Analytics => File.Exists(AnalyticsFile) ? ReadShared(AnalyticsFile) : string.Empty;

    private string LogFile => Path.Combine(DataFolder, "siegeworks.log");

    private string AnalyticsFile => Path.Combine(DataFolder, "analytics.jsonl");

    /// <summary>Waits until the log holds <paramref name="text"/>; fails with what the program said if it ends first.</summary>
    public void WaitForLog(string text, int timeoutSeconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!Log.Contains(text, StringComparison.Ordinal))
        {
            if (process.HasExited) Assert.Fail($"The program ended with {process.ExitCode} before logging '{text}':\n{errors.Result}");
            if (clock.Elapsed.TotalSeconds > timeoutSeconds) Assert.Fail($"No '{text}' in the log after {timeoutSeconds} s:\n{Log}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Takes a picture with the game's screenshot key and returns its file, once written.</summary>
    public PngImage Screenshot(XServer display)
    {
        string folder = Path.Combine(DataFolder, "screenshots");
        int before = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Length : 0;
        // Counted before the key press, so lines of earlier screenshots cannot end the wait: with
        // two already logged, the loop waits for a third.
        int saved = CountOf("screenshot saved");
        display.Xdotool("key", "F12");
        var clock = Stopwatch.StartNew();
        while (CountOf("screenshot saved") == saved)
        {
            if (clock.Elapsed.TotalSeconds > 10) Assert.Fail($"F12 saved no screenshot:\n{Log}");
            Thread.Sleep(50);
        }
        var newest = new DirectoryInfo(folder).GetFiles("*.png").OrderBy(f => f.LastWriteTimeUtc).Last();
        Assert.True(Directory.GetFiles(folder, "*.png").Length > before);
        return PngImage.Read(newest.FullName);
    }

    /// <summary>Waits for the program to end on its own and gives its exit code.</summary>
    public int WaitForExit(int timeoutSeconds = 60)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds))) Assert.Fail($"The program did not end within {timeoutSeconds} s:\n{Log}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            // Kill does not wait for the end; without this the program could still hold files open
            // while the caller deletes the data folder.
            process.WaitForExit();
        }
        process.Dispose();
    }

    private int CountOf(string text)
    {
        string log = Log;
        int count = 0;
        // The search resumes after the whole match, so matches never overlap.
        for (int i = log.IndexOf(text, StringComparison.Ordinal); i >= 0; i = log.IndexOf(text, i + text.Length, StringComparison.Ordinal)) count++;
        return count;
    }

    /// <summary>Reads a file that the program still holds open for writing.</summary>
    private static string ReadShared(string path)
    {
        // The sharing mode has to allow the write access the program already holds; FileShare.Read
        // alone could make the open fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
