/*
 * Exercises JsonLinesAnalytics against real files in a temporary folder, with a hand-driven clock
 * and a log that records its lines. One test goes through the start-up, writes events and parses
 * the file back; the other blocks the path and checks that only a single warning results. In both,
 * the dependency check and EnsureDefaultApp come before the first event.
 */
using System.Text.Json;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Extras;

/// <summary>The local analytics file: one well-formed JSON line per event, and a failing disk that costs only events.</summary>
public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: the folder is not created, so the first test can show that the
    /// start-up does it. Dispose therefore checks that it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "siegeworks-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Each_event_is_appended_as_a_json_line_with_its_name_and_local_time_after_the_start_up_makes_the_folder()
    {
        var clock = new ManualClock();
        var log = new RecordingLog();
        var analytics = new JsonLinesAnalytics(Path.Combine(folder, "data", "analytics.jsonl"), log, clock);

        // The time limit turns a start-up that hangs into a failure.
        Assert.True(await analytics.CheckAndFixDependenciesAsync().WaitAsync(TimeSpan.FromSeconds(10)));
        analytics.EnsureDefaultApp();
        Assert.True(File.Exists(analytics.FilePath), "the start-up creates the file");
        // The quote and the line break must be escaped, or one event would spread over two lines;
        // the last name covers letters outside ASCII.
        string[] names = ["event_start_level_0", "a \"quoted\"\nname", "событие_关卡"];
        foreach (string name in names)
        {
            analytics.LogEvent(name);
            // Advanced after each event, so the times are 0, 61 and 122 s from the start.
            clock.Advance(61);
        }

        var lines = File.ReadAllLines(analytics.FilePath);
        Assert.Equal(names.Length, lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            using var line = JsonDocument.Parse(lines[i]);
            Assert.Equal(names[i], line.RootElement.GetProperty("event").GetString());
            var time = DateTimeOffset.Parse(line.RootElement.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
            // Relies on a new ManualClock starting at the same time as the first one.
            Assert.Equal(new DateTimeOffset(new ManualClock().Now.AddSeconds(61 * i)), time);
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public async Task A_file_that_cannot_be_written_drops_the_events_and_says_so_once()
    {
        Directory.CreateDirectory(folder);
        string taken = Path.Combine(folder, "taken");
        // A file in the folder's place makes creating the folder fail.
        File.WriteAllText(taken, "a file where the data folder should be");
        var log = new RecordingLog();
        var analytics = new JsonLinesAnalytics(Path.Combine(taken, "analytics.jsonl"), log, new ManualClock());

        Assert.False(await analytics.CheckAndFixDependenciesAsync());
        analytics.EnsureDefaultApp();
        analytics.LogEvent("event_start_level_1");
        analytics.LogEvent("event_end_level_1");

        // The check and both events meet the same blocked path, yet one warning is all that is
        // logged.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("warn:", line, StringComparison.Ordinal);
        Assert.Contains("analytics.jsonl", line, StringComparison.Ordinal);
    }
}
