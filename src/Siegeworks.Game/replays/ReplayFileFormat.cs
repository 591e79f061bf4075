using System.Text.Json;
using Siegeworks.Game.Progress;

namespace Siegeworks.Game.Replays;

/// <summary>The bytes of a replay file: a format name, a version, the hash of the content it was played on, when it
/// was played, and the match's record.</summary>
/// <remarks>Reading says which of four things is wrong with a file it refuses: damaged, another format, another
/// version, or other content. The header is read on its own first, so a readable file of another kind is named as
/// such rather than as a damaged replay.</remarks>
public static class ReplayFileFormat
{
    public const string Name = "siegeworks-replay";
    public const int Version = 1;

    /// <summary>A record is a few hundred bytes; a file larger than this is not a replay this game wrote.</summary>
    public const int MaxBytes = 64 * 1024;

    private const int MostStars = 3;

    public static byte[] Write(SavedReplay replay) =>
        JsonSerializer.SerializeToUtf8Bytes(new ReplayFileData
        {
            Format = Name,
            Version = Version,
            Content = replay.ContentHash,
            PlayedAt = replay.PlayedAt,
            Record = replay.Record,
        }, ReplayJsonContext.Default.ReplayFileData);

    /// <summary>Reads a replay written on content of hash <paramref name="contentHash"/>, or says why it cannot.</summary>
    public static ReplayReading Read(ReadOnlySpan<byte> bytes, string contentHash)
    {
        if (bytes.Length > MaxBytes) return Damaged($"it is larger than a replay can be ({MaxBytes} bytes)");
        ReplayFileHeader? header;
        ReplayFileData? data;
        try
        {
            header = JsonSerializer.Deserialize(bytes, ReplayJsonContext.Default.ReplayFileHeader);
            if (header is not null && header.Format != Name)
                return ReplayReading.Refused(ReplayRefusal.OtherFormat, $"The file is not a replay: its format is {Quoted(header.Format)}, not \"{Name}\".");
            if (header is not null && header.Version != Version)
                return ReplayReading.Refused(ReplayRefusal.OtherVersion, $"The replay is of version {header.Version}; this game reads version {Version}.");
            data = JsonSerializer.Deserialize(bytes, ReplayJsonContext.Default.ReplayFileData);
        }
        catch (JsonException e)
        {
            return Damaged($"it is not readable JSON of a replay ({e.Message})");
        }
        if (header is null || data is null) return Damaged("its top level is not an object");
        if (data.Content != contentHash)
            return ReplayReading.Refused(ReplayRefusal.OtherContent, $"The replay was played on other content ({Quoted(data.Content)}; this game's is \"{contentHash}\").");
        if (data.PlayedAt is not { } playedAt) return Damaged("it does not say when it was played");
        if (data.Record is not { } record) return Damaged("it holds no record");
        if (Problem(record) is { } problem) return Damaged(problem);
        return new ReplayReading(new SavedReplay(record, contentHash, playedAt), ReplayRefusal.None, "");
    }

    /// <summary>What in a record no match can have made, or null.</summary>
    private static string? Problem(MatchRecord record)
    {
        if (record.Level < 0) return $"its level {record.Level} is negative";
        if (record.Weapon < 0) return $"its weapon {record.Weapon} is negative";
        if (record.Shells.Length != SaveKeys.RackSlots || !record.Shells.All(char.IsAsciiDigit))
            return $"its rack \"{record.Shells}\" is not {SaveKeys.RackSlots} digits";
        if (record.Stars is < 0 or > MostStars) return $"its stars {record.Stars} are not 0 to {MostStars}";
        int last = 0;
        foreach (var e in record.Events)
        {
            if (e.Step < last) return $"its event at step {e.Step} comes before one at step {last}";
            if (!Enum.IsDefined(e.Kind)) return $"its event at step {e.Step} is of no known kind";
            if (!(e.Force is >= 0f and <= 1f) || !float.IsFinite(e.Yaw)) return $"its event at step {e.Step} has a draw or turn out of range";
            last = e.Step;
        }
        if (record.EndStep < last) return $"it ends at step {record.EndStep}, before its last event at step {last}";
        return null;
    }

    private static ReplayReading Damaged(string why) => ReplayReading.Refused(ReplayRefusal.Damaged, $"The replay file is damaged: {why}.");

    private static string Quoted(string? value) => value is null ? "missing" : $"\"{value}\"";
}
