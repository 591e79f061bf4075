/*
 * Exercises the analytics writer against a real temporary folder. LogEvent hands its event over
 * without waiting for the disk, and the Written task completes when the writing is done, so the
 * tests await it before they read the file or the log. A manual clock makes the times predictable,
 * and a recording log shows how many warnings a failure causes. Waits that could hang have a limit
 * of ten seconds, which turns a stuck write into a failed test.
 */
using System.Text.Json;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Services;
using Siegeworks.Tests.Progress;

namespace Siegeworks.Tests.Extras;

/// <summary>The local analytics file: one well-formed JSON line per event, and a failing disk that costs only events.</summary>
public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// A new name per test instance keeps tests that run at the same time out of each other's
    /// files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "siegeworks-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist, since the first test leaves its creation to the writer.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Each_event_is_appended_as_a_json_line_with_its_name_and_local_time_after_the_start_up_makes_the_folder()
    {
        var clock = new ManualClock();
        var log = new RecordingLog();
        // Neither the folder nor its "data" subfolder exists yet; the start-up has to make both.
        var analytics = new JsonLinesAnalytics(Path.Combine(folder, "data", "analytics.jsonl"), log, clock);

        Assert.True(await analytics.CheckAndFixDependenciesAsync().WaitAsync(TimeSpan.FromSeconds(10)));
        analytics.EnsureDefaultApp();
        await analytics.Written.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(File.Exists(analytics.FilePath), "the start-up creates the file");
        // The quote and the line break must be escaped for the event to stay on one line, and the
        // last name checks text outside ASCII.
        string[] names = ["event_start_level_0", "a \"quoted\"\nname", "событие_关卡"];
        foreach (string name in names)
        {
            analytics.LogEvent(name);
            // The clock moves on right after the call, perhaps before the write, so the time has
            // to be taken when the event is logged.
            clock.Advance(61);
        }
        await analytics.Written.WaitAsync(TimeSpan.FromSeconds(10));

        var lines = File.ReadAllLines(analytics.FilePath);
        Assert.Equal(names.Length, lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            using var line = JsonDocument.Parse(lines[i]);
            Assert.Equal(names[i], line.RootElement.GetProperty("event").GetString());
            var time = DateTimeOffset.Parse(line.RootElement.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
            // Event i was logged after i advances of 61 s: 0, 61 and 122 s past the start. A new
            // ManualClock supplies that start, so this relies on its starting time being the same
            // for each instance.
            Assert.Equal(new DateTimeOffset(new ManualClock().Now.AddSeconds(61 * i)), time);
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public async Task A_named_pipe_at_the_file_is_left_alone_with_one_log_line_and_no_event_waits_for_a_reader()
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "analytics.jsonl");
        SavedEntry.NamedPipe("a named pipe").Make(path);
        var log = new RecordingLog();
        var analytics = new JsonLinesAnalytics(path, log, new ManualClock());

        // Opening a pipe for writing waits for a reader, which never comes: the events must not wait with it.
        var events = Task.Run(() =>
        {
            analytics.EnsureDefaultApp();
            analytics.LogEvent("event_start_level_0");
            analytics.LogEvent("event_end_level_0");
        });
        // The calls run on another thread, because a blocking one made here would stop the test
        // from ever reaching this limit.
        await events.WaitAsync(TimeSpan.FromSeconds(10));
        await analytics.Written.WaitAsync(TimeSpan.FromSeconds(10));

        // One warning covers the start-up and both events.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("warn:", line, StringComparison.Ordinal);
        Assert.Contains($"{path} is not a regular file", line, StringComparison.Ordinal);
        // The pipe must still be there, neither deleted nor replaced by a regular file.
        Assert.Equal(FileEntryKind.NamedPipe, LinuxFileSystem.Instance.Inspect(path).Kind);
    }

    [Fact]
    public async Task Events_logged_while_the_disk_hangs_return_at_once_and_are_written_in_order_once_it_answers()
    {
        Directory.CreateDirectory(folder);
        var disk = new HangingDisk();
        var analytics = new JsonLinesAnalytics(Path.Combine(folder, "analytics.jsonl"), new RecordingLog(), new ManualClock(), disk);

        string[] names = ["event_start_level_3", "event_end_level_3", "event_start_level_4"];
        await Task.Run(() =>
        {
            foreach (string name in names) analytics.LogEvent(name);
        }).WaitAsync(TimeSpan.FromSeconds(10));
        // Inspect is still blocked at this point, so a completed task would mean that the events
        // had been dropped or had gone round the disk.
        Assert.False(analytics.Written.IsCompleted, "the writes wait for the disk, not the caller");

        disk.Answer();
        await analytics.Written.WaitAsync(TimeSpan.FromSeconds(10));
        var written = File.ReadAllLines(analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString());
        Assert.Equal(names, written);
    }

    [Fact]
    public async Task A_file_that_cannot_be_written_drops_the_events_and_says_so_once()
    {
        Directory.CreateDirectory(folder);
        // A regular file stands where the path needs a folder, so the analytics file cannot be
        // created beneath it.
        string taken = Path.Combine(folder, "taken");
        File.WriteAllText(taken, "a file where the data folder should be");
        var log = new RecordingLog();
        var analytics = new JsonLinesAnalytics(Path.Combine(taken, "analytics.jsonl"), log, new ManualClock());

        // The failure comes back as false, not as an exception, and the later calls must not throw
        // either.
        Assert.False(await analytics.CheckAndFixDependenciesAsync());
        analytics.EnsureDefaultApp();
        analytics.LogEvent("event_start_level_1");
        analytics.LogEvent("event_end_level_1");
        await analytics.Written.WaitAsync(TimeSpan.FromSeconds(10));

        // The failed check, the start-up and two lost events leave a single warning between them.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("warn:", line, StringComparison.Ordinal);
        Assert.Contains("analytics.jsonl", line, StringComparison.Ordinal);
    }

    /// <summary>The real file system, except that looking at a file waits until the test lets the disk answer.</summary>
    private sealed class HangingDisk : ISaveFileSystem
    {
        /// <summary>
        /// Once set, it stays set, so one Answer releases the waiting call and lets later ones
        /// straight through.
        /// </summary>
        private readonly ManualResetEventSlim answering = new();

        public void Answer() => answering.Set();

        public FileEntry Inspect(string path)
        {
            // Blocks the thread that asks, which is how a hanging disk would look to the writer.
            answering.Wait();
            return LinuxFileSystem.Instance.Inspect(path);
        }

        public Stream OpenRead(string path) => LinuxFileSystem.Instance.OpenRead(path);

        public void SyncFolder(string folder) => LinuxFileSystem.Instance.SyncFolder(folder);
    }
}
