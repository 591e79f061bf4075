/*
 * Runs the desktop program as a separate process and spoils its data folder, before the start in
 * one test and during play in the other. Exit code, log and files left behind show whether it
 * carried on. A virtual X display is needed, so the tests are skipped where the tools are missing.
 */
using Siegeworks.Platform.Services;
using Siegeworks.Tests.Progress;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>The real program with its data folder not as it left it: what it cannot write is a log line, and it plays on.</summary>
public sealed class DataFolderChangedInPlayTests
{
    [SkippableFact]
    public void A_named_pipe_for_the_statistics_is_left_alone_and_the_level_is_drawn_until_the_program_quits()
    {
        Xvfb.RequireOrSkip();
        using var data = new TemporaryFolder();
        string statistics = data.File("analytics.jsonl");
        // The pipe has to be in place before the start, so the program meets it when it first
        // turns to its statistics.
        SavedEntry.NamedPipe("a named pipe").Make(statistics);
        string shot = data.File("shot.png");

        var run = DesktopProcess.Run(["--data-dir", data.Path, "--level", "0", "--exit-after", "3", "--screenshot", shot], underXvfb: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot; errors:\n{run.Errors}");
        Assert.Contains($"{statistics} is not a regular file", run.Errors, StringComparison.Ordinal);
        // The entry must still be a pipe, neither replaced by a file nor removed.
        Assert.Equal(FileEntryKind.NamedPipe, LinuxFileSystem.Instance.Inspect(statistics).Kind);
    }

    [SkippableTheory]
    [InlineData("a file")]
    [InlineData("a broken link")]
    public void A_screenshot_whose_folder_has_gone_is_a_log_line_and_the_game_quits_normally(string inPlace)
    {
        Xvfb.RequireOrSkip("Xvfb", "xdotool");
        using var data = new TemporaryFolder();
        using var display = XServer.Start(1280, 720);
        using var game = new GameWindow(display, data.Path, ["--windowed", "1280x720", "--exit-after", "10"]);
        // Waits until start-up is logged, because the delete below throws if the program has not
        // made its screenshots folder yet.
        game.WaitForLog("start-up ms");

        string folder = data.File("screenshots");
        Directory.Delete(folder, recursive: true);
        if (inPlace == "a file") File.WriteAllText(folder, "a file where the screenshots went");
        else File.CreateSymbolicLink(folder, data.File("nowhere"));
        display.Xdotool("key", "F12");
        game.WaitForLog("screenshot not saved");

        // The program ends by itself through --exit-after 10, so code 0 shows that the failed
        // screenshot did not change how it quits.
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("Siegeworks closed", game.Log, StringComparison.Ordinal);
    }
}
