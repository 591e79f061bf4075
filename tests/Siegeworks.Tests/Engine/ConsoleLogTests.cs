/*
 * Checks that ConsoleLog survives the loss of either output or both, and how it keeps the previous
 * run's log. A StringWriter stands for a working standard error and FailingWriter for a broken
 * one, while /dev/full acts as the full disk. The tests compare whole line lists, so a repeated or
 * misplaced warning fails them too.
 */
using System.Text;
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Engine;

public sealed class ConsoleLogTests : IDisposable
{
    // Every write to it fails with "no space left on device", as on a full disk.
    private const string FullDisk = "/dev/full";

    private readonly string folder = Directory.CreateTempSubdirectory("siegeworks-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_log_file_on_a_full_disk_is_dropped_said_once_on_standard_error_and_logging_goes_on()
    {
        // Only Linux has this device, so elsewhere the test is skipped and not failed.
        Skip.IfNot(File.Exists(FullDisk), $"{FullDisk} is a Linux device");
        var console = new StringWriter();

        var log = new ConsoleLog(console, FullDisk);
        log.Info("started");
        log.Error("Siegeworks stopped on an unexpected error");
        log.Warn("still here");
        log.Dispose();

        var lines = Lines(console.ToString());
        // Three messages plus one warning: the file fails once and is dropped, so later messages
        // bring no further warnings.
        Assert.Equal(4, lines.Length);
        Assert.Equal("[info] started", lines[0]);
        // The warning follows "started" because that message had already reached the console when
        // the file failed.
        Assert.StartsWith($"[warn] the log file {FullDisk} cannot be written (No space left on device", lines[1], StringComparison.Ordinal);
        Assert.Equal(["[error] Siegeworks stopped on an unexpected error", "[warn] still here"], lines[2..]);
    }

    [Fact]
    public void Standard_error_that_cannot_be_written_is_dropped_said_once_in_the_file_and_the_file_keeps_the_log()
    {
        var path = Path.Combine(folder, "siegeworks.log");

        using (var log = new ConsoleLog(new FailingWriter(), path))
        {
            log.Info("started");
            log.Warn("still here");
        }

        var lines = Lines(File.ReadAllText(path));
        // Here the warning comes before "started": the console fails first, and the file then
        // receives the warning and the message that met the failure.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("[warn] standard error cannot be written (Broken pipe)", lines[0], StringComparison.Ordinal);
        Assert.Equal(["[info] started", "[warn] still here"], lines[1..]);
    }

    [SkippableFact]
    public void When_nothing_can_be_written_the_log_falls_silent_and_the_game_plays_on()
    {
        Skip.IfNot(File.Exists(FullDisk), $"{FullDisk} is a Linux device");

        // The constructor and Dispose are inside the delegate as well, so an exception from
        // opening or closing counts as a failure too.
        var failure = Record.Exception(() =>
        {
            var log = new ConsoleLog(new FailingWriter(), FullDisk);
            log.Error("Siegeworks stopped on an unexpected error");
            log.Info("closed");
            log.Dispose();
        });

        Assert.Null(failure);
    }

    [Fact]
    public void Each_start_keeps_the_last_runs_log_beside_the_new_one()
    {
        var path = Path.Combine(folder, "siegeworks.log");
        var previous = Path.Combine(folder, "siegeworks.previous.log");

        foreach (string run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, so one run's file is closed before the next start
            // moves it aside. After three runs the first log is gone, the second is the previous
            // one and the third is current.
            using var log = new ConsoleLog(new StringWriter(), path, previous);
            log.Error($"the {run} run stopped on an unexpected error");
        }

        Assert.Equal(["[error] the second run stopped on an unexpected error"], Lines(File.ReadAllText(previous)));
        Assert.Equal(["[error] the third run stopped on an unexpected error"], Lines(File.ReadAllText(path)));
    }

    [Fact]
    public void A_last_log_that_cannot_be_moved_aside_is_written_after_not_over()
    {
        var path = Path.Combine(folder, "siegeworks.log");
        var previous = Path.Combine(folder, "siegeworks.previous.log");
        File.WriteAllText(path, "[error] the last run stopped on an unexpected error\n");
        // A folder with a file in it takes the place of the kept log, so the move cannot succeed.
        Directory.CreateDirectory(previous);
        File.WriteAllText(Path.Combine(previous, "inside.txt"), "a folder where the kept log goes");

        using (var log = new ConsoleLog(new StringWriter(), path, previous)) log.Info("started");

        var lines = Lines(File.ReadAllText(path));
        Assert.Equal(3, lines.Length);
        // The old line still comes first, which shows the new run appended to the file and did not
        // truncate it.
        Assert.Equal("[error] the last run stopped on an unexpected error", lines[0]);
        Assert.StartsWith($"[warn] the previous run's log could not be kept as {previous}", lines[1], StringComparison.Ordinal);
        Assert.Equal("[info] started", lines[2]);
    }

    /// <summary>
    /// Dropping empty entries removes the one after the final newline, so the counts are of real
    /// lines.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private sealed class FailingWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// TextWriter's other text overloads end up in this one by default, so overriding it alone
        /// makes writing a string or a line fail.
        /// </summary>
        public override void Write(char value) => throw new IOException("Broken pipe");
    }
}
