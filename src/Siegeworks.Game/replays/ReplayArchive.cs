using System.Globalization;
using Siegeworks.Platform.Services;

namespace Siegeworks.Game.Replays;

/// <summary>Keeps a won match's replay on the shelf and clears the shelf by <see cref="ReplayKeeping"/>.</summary>
/// <remarks>A file on the shelf that does not read as a replay of this content (damaged, of another kind, version or
/// content) is not weighed and never removed: it is logged and left as it is.</remarks>
public static class ReplayArchive
{
    private const string Extension = ".json";

    public static void Keep(IFileShelf shelf, SavedReplay replay, ILog log)
    {
        if (!shelf.Write(NameFor(shelf, replay), ReplayFileFormat.Write(replay))) return;

        var entries = new List<ReplayKeeping.Entry>();
        foreach (var (name, kept) in Readable(shelf, replay.ContentHash, log))
        {
            entries.Add(new ReplayKeeping.Entry(name, kept.Record.Level, kept.Record.Stars, kept.Record.ShellsThrown, kept.PlayedAt));
        }
        var keep = ReplayKeeping.Kept(entries);
        foreach (var entry in entries)
        {
            if (!keep.Contains(entry.Name)) shelf.Delete(entry.Name);
        }
    }

    /// <summary>The best replay of castle <paramref name="level"/> on the shelf, by the rule that keeps it; null if none
    /// there reads as a replay of content <paramref name="contentHash"/>.</summary>
    public static SavedReplay? Best(IFileShelf shelf, int level, string contentHash, ILog log)
    {
        var entries = new List<ReplayKeeping.Entry>();
        var replays = new Dictionary<string, SavedReplay>(StringComparer.Ordinal);
        foreach (var (name, kept) in Readable(shelf, contentHash, log))
        {
            if (kept.Record.Level != level) continue;
            replays[name] = kept;
            entries.Add(new ReplayKeeping.Entry(name, level, kept.Record.Stars, kept.Record.ShellsThrown, kept.PlayedAt));
        }
        return ReplayKeeping.BestOf(entries) is { } best ? replays[best.Name] : null;
    }

    /// <summary>Every replay file on the shelf that reads as a replay of this content; the others are logged.</summary>
    private static IEnumerable<(string Name, SavedReplay Replay)> Readable(IFileShelf shelf, string contentHash, ILog log)
    {
        foreach (var name in shelf.Names())
        {
            if (!name.EndsWith(Extension, StringComparison.Ordinal)) continue;
            var bytes = shelf.Read(name, ReplayFileFormat.MaxBytes);
            var reading = bytes is null
                ? ReplayReading.Refused(ReplayRefusal.Damaged, $"The replay file is larger than {ReplayFileFormat.MaxBytes} bytes or cannot be read.")
                : ReplayFileFormat.Read(bytes, contentHash);
            if (reading.Replay is not { } kept)
            {
                log.Warn($"The replay {name} is left as it is: {reading.Message}");
                continue;
            }
            yield return (name, kept);
        }
    }

    /// <summary>The date, time and castle, counted from 1 as the player counts them; a number after it if taken.</summary>
    private static string NameFor(IFileShelf shelf, SavedReplay replay)
    {
        var stem = string.Create(CultureInfo.InvariantCulture, $"{replay.PlayedAt:yyyyMMdd-HHmmss}-castle-{replay.Record.Level + 1:00}");
        var taken = shelf.Names();
        var name = stem + Extension;
        for (int n = 2; taken.Contains(name); n++) name = string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}{Extension}");
        return name;
    }
}
