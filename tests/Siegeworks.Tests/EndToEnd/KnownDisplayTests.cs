namespace Siegeworks.Tests.EndToEnd;

/// <summary>A display that opened the window once is trusted by the next start on it, and checked in full again
/// whenever what the trust rests on is gone or changed.</summary>
public sealed class KnownDisplayTests
{
    private const string Checked = "display check ";
    private const string Known = "display known ";

    public static TheoryData<string> LostTrust => new() { "a start that died while its window opened", "a damaged file" };

    [SkippableFact]
    public void A_display_that_opened_the_window_is_known_to_the_next_start()
    {
        Xvfb.RequireOrSkip("Xvfb");
        using var folders = new Folders();
        using var display = XServer.Start(1280, 720);

        Assert.Contains(Checked, folders.Start(display).StartupLine);
        Assert.Contains(Known, folders.Start(display).StartupLine);
        Assert.Contains(Known, folders.Start(display).StartupLine);
    }

    [SkippableTheory]
    [MemberData(nameof(LostTrust))]
    public void A_display_is_checked_in_full_when_its_kept_pass_is_gone(string what)
    {
        Xvfb.RequireOrSkip("Xvfb");
        using var folders = new Folders();
        using var display = XServer.Start(1280, 720);
        folders.Start(display);

        if (what == "a damaged file") File.WriteAllText(folders.KeptFile, "siegeworks-display-check 1\ndisplay :");
        // What a start leaves when the window library takes the process down as the window opens.
        else File.Move(folders.KeptFile, folders.KeptFile + ".opening");

        Assert.Contains(Checked, folders.Start(display).StartupLine);
        Assert.Contains(Known, folders.Start(display).StartupLine);
    }

    [SkippableFact]
    public void A_known_display_whose_driver_settings_changed_is_checked_again_and_its_missing_OpenGL_is_named()
    {
        Xvfb.RequireOrSkip("Xvfb");
        using var folders = new Folders();
        using var display = XServer.Start(1280, 720);
        folders.Start(display);

        // A driver folder that does not exist leaves the display without the driver that draws with OpenGL 3.3: taken
        // at its word from the start before, the window library would crash the process instead.
        var run = folders.Run(display, ("LIBGL_DRIVERS_PATH", folders.Data.File("no-drivers")));

        Assert.True(run.ExitCode == DesktopProcess.ExitCodeFor("no display"), $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.Contains("no OpenGL 3.3", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>One player's data and cache folders, kept over the starts of a test.</summary>
    private sealed class Folders : IDisposable
    {
        public TemporaryFolder Data { get; } = new();

        public TemporaryFolder Cache { get; } = new();

        public string KeptFile => Path.Combine(Cache.Path, "siegeworks", "display-check");

        public (DesktopProcess.Result Run, string StartupLine) Start(XServer display)
        {
            var run = Run(display);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
            string line = File.ReadLines(Path.Combine(Data.Path, "siegeworks.log")).Last(l => l.Contains("start-up ms", StringComparison.Ordinal));
            return (run, line);
        }

        public DesktopProcess.Result Run(XServer display, params (string Name, string Value)[] variables)
        {
            var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Display, [DesktopProcess.CacheVariable] = Cache.Path };
            foreach (var (name, value) in variables) environment[name] = value;
            return DesktopProcess.Run(["--data-dir", Data.Path, "--exit-after", "0.001"], environment: environment);
        }

        public void Dispose()
        {
            Data.Dispose();
            Cache.Dispose();
        }
    }
}
