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
        foreach (var name in shelf.Names())
        {
            if (!name.EndsWith(Extension, StringComparison.Ordinal)) continue;
            var bytes = shelf.Read(name, ReplayFileFormat.MaxBytes);
            var reading = bytes is null
                ? ReplayReading.Refused(ReplayRefusal.Damaged, $"The replay file is larger than {ReplayFileFormat.MaxBytes} bytes or cannot be read.")
                : ReplayFileFormat.Read(bytes, replay.ContentHash);
            if (reading.Replay is not { } kept)
            {
                log.Warn($"The replay {name} is left as it is: {reading.Message}");
                continue;
            }
            entries.Add(new ReplayKeeping.Entry(name, kept.Record.Level, kept.Record.Stars, kept.Record.ShellsThrown, kept.PlayedAt));
        }
        var keep = ReplayKeeping.Kept(entries);
        foreach (var entry in entries)
        {
            if (!keep.Contains(entry.Name)) shelf.Delete(entry.Name);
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
