/*
 * Starts the real program under a German locale and checks that its log names both the language
 * played, English, and the one the system asked for.
 */
namespace Siegeworks.Tests.EndToEnd;

/// <summary>What the log says about a start, read from the real program.</summary>
public sealed class StartLogTests
{
    [SkippableFact]
    public void The_log_names_the_language_played_and_the_systems_that_has_no_texts()
    {
        Xvfb.RequireOrSkip();
        using var data = new TemporaryFolder();
        // LC_ALL overrides LANG, so both are set to keep the host's own locale out.
        var german = new Dictionary<string, string> { ["LANG"] = "de_DE.UTF-8", ["LC_ALL"] = "de_DE.UTF-8" };

        var run = DesktopProcess.Run(["--data-dir", data.Path, "--exit-after", "0.001"], underXvfb: true, environment: german);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.Contains("Siegeworks started: language English (asked for German),", File.ReadAllText(data.File("siegeworks.log")), StringComparison.Ordinal);
    }
}
