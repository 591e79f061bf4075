/*
 * Runs the repository's publish script and then starts the resulting program as a player would, in
 * child processes. The fixture publishes when a test first asks for its folder, and the tests of
 * this class share that one build. One test inspects the published files and plays a short session
 * on a virtual display; the other asks for help under awkward locale settings. Run starts both the
 * script and the program and hands back exit code and output, so a failure can show what the
 * process printed.
 */
using System.Diagnostics;
using Siegeworks.Tests.EndToEnd;

namespace Siegeworks.Tests.Publishing;

/// <summary>The build players install: published once, into a folder whose path has spaces, and run there under Xvfb
/// as on a machine without .NET.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PublishedBuildTests(PublishedBuildTests.PublishedBuild published) : IClassFixture<PublishedBuildTests.PublishedBuild>
{
    [SkippableFact]
    public void The_published_game_starts_from_a_path_with_spaces_without_dotnet_and_quits_cleanly()
    {
        // Comes before the folder is asked for, so a machine without Xvfb skips the test without
        // paying for a publish.
        Xvfb.RequireOrSkip();
        string build = published.Folder;
        using var saves = new TemporaryFolder();
        string data = saves.File("saved games");

        // A build that leans on an installed .NET could still find one in its usual place, whatever PATH says; a native
        // program has nothing for one to load.
        Assert.Empty(Directory.GetFiles(build, "*.dll", SearchOption.AllDirectories));
        string program = Path.Combine(build, "siegeworks");
        Assert.True(File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute), "the program is executable");
        string entry = File.ReadAllText(Path.Combine(build, "siegeworks.desktop"));
        // The line breaks on both sides make this match a whole line, so an entry with a path or
        // extra arguments would fail.
        Assert.Contains("\nExec=siegeworks\n", entry, StringComparison.Ordinal);
        Assert.Contains("\nIcon=siegeworks\n", entry, StringComparison.Ordinal);
        var icon = PngImage.Read(Path.Combine(build, "siegeworks.png"));
        Assert.Equal(icon.Width, icon.Height);

        // The reduced PATH is set through env, so it applies to the game while xvfb-run itself is
        // still found on the full one. Settings and saves go to the temporary folder, away from
        // the user's own, and --exit-after makes the game end by itself well within the timeout.
        var run = Run("xvfb-run",
            ["-a", "-s", "-screen 0 1280x720x24", "env", "-u", "DOTNET_ROOT", "-u", "DOTNET_HOST_PATH", $"PATH={PathWithoutDotnet()}",
                $"{DesktopProcess.ConfigurationVariable}={saves.File("configuration")}", program, "--data-dir", data, "--exit-after", "1"],
            timeoutSeconds: 60);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        string log = File.ReadAllText(Path.Combine(data, "siegeworks.log"));
        // The exit code alone would not show that the game reached its own closing step; this log
        // line does.
        Assert.Contains("Siegeworks closed", log, StringComparison.Ordinal);
        Assert.DoesNotContain("no window icon", log, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(LocaleTests.Unreadable), MemberType = typeof(LocaleTests))]
    public void The_published_game_gives_its_help_under_a_locale_the_runtime_cannot_name(string variable, string value)
    {
        // Each name becomes a pair of arguments, -u and the name. Clearing them first leaves the
        // tested variable as the one locale setting, so an inherited one cannot mask it.
        var unset = LocaleTests.LocaleVariables.SelectMany(name => new[] { "-u", name });

        var run = Run("env", [.. unset, $"{variable}={value}", Path.Combine(published.Folder, "siegeworks"), "--help"], timeoutSeconds: 30);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.Contains("--language", run.Output, StringComparison.Ordinal);
    }

    /// <summary>The build, published once for every test here into a folder whose path has spaces.</summary>
    public sealed class PublishedBuild : IDisposable
    {
        private readonly TemporaryFolder folder = new();
        /// <summary>
        /// Lazy also remembers an exception from its factory: after a failed publish, later tests
        /// get the same error at once instead of running the script again.
        /// </summary>
        private readonly Lazy<string> build;

        public PublishedBuild() => build = new(Publish);

        public string Folder => build.Value;

        public void Dispose() => folder.Dispose();

        private string Publish()
        {
            string path = folder.File("the published game");
            var publish = Run(Path.Combine(RepositoryRoot(), "tools", "publish"), [path], timeoutSeconds: 600);
            Assert.True(publish.ExitCode == 0, $"tools/publish ended with {publish.ExitCode}:\n{publish.Output}\n{publish.Errors}");
            return path;
        }
    }

    /// <summary>This PATH less every folder that holds a dotnet, so the program can only run on its own runtime.</summary>
    private static string PathWithoutDotnet() =>
        string.Join(Path.PathSeparator, (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(dir => !File.Exists(Path.Combine(dir, "dotnet"))));

    /// <summary>
    /// Walks up from the test binaries' folder to the first one that holds the solution file, and
    /// throws once the root has no parent left to try.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Siegeworks.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No Siegeworks.slnx above {AppContext.BaseDirectory}.");
    }

    /// <summary>
    /// Runs a program to its end and returns its exit code with all it printed; throws when it
    /// cannot start or overruns the timeout. The variable names are copied to a list first because
    /// entries are removed from the environment during the loop.
    /// </summary>
    private static (int ExitCode, string Output, string Errors) Run(string file, IEnumerable<string> arguments, int timeoutSeconds)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Passed as separate items, arguments with spaces arrive whole, which the folder names
        // used here depend on.
        foreach (string a in arguments) start.ArgumentList.Add(a);
        // The test host's build settings would steer the publish's own build.
        foreach (string name in start.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToList())
            start.Environment.Remove(name);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start.");
        // Both streams are read while the process runs. Left unread, a full pipe would block the
        // program and turn a long output into a timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // The programs started here launch others, such as the game under xvfb-run, and those
            // must end with them.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not end within {timeoutSeconds} s.");
        }
        process.WaitForExit();
        // Result waits until each stream has ended, so the text is complete.
        return (process.ExitCode, output.Result, errors.Result);
    }
}
