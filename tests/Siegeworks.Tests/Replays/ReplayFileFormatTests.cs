/*
 * Checks the replay file format in both directions: what Write produces must read back equal, and
 * altered or foreign text must be refused with a reason. One fixed record is turned into JSON text
 * by Written, and most refusal cases replace a single piece of that text. Those replacements
 * depend on the exact spelling of the JSON and on the numbers in Record, so a change to either
 * must be carried into the table.
 */
using System.Text;
using Siegeworks.Game.Replays;

namespace Siegeworks.Tests.Replays;

public sealed class ReplayFileFormatTests
{
    private const string Content = "c0ffee";

    private static readonly DateTime PlayedAt = new(2027, 1, 1, 21, 30, 5, DateTimeKind.Utc);

    /// <summary>
    /// Builds a new record on each call. Its events stand in step order and before EndStep, as a
    /// readable file must have them. The negative seed, 0.66000003f and 1e-7f are values that a
    /// rounding or fixed-decimal number format would lose.
    /// </summary>
    private static MatchRecord Record() => new()
    {
        Level = 5,
        Seed = -1234567,
        Weapon = 6,
        Shells = "041",
        Events =
        [
            new(131, MatchEventKind.Launch, 0.63f, -13.5f),
            new(402, MatchEventKind.NextShell),
            new(480, MatchEventKind.Launch, 0.66000003f, 1e-7f),
            new(690, MatchEventKind.Finish),
        ],
        EndStep = 1010,
        Won = true,
        Stars = 2,
    };

    private static string Written() => Encoding.UTF8.GetString(ReplayFileFormat.Write(new SavedReplay(Record(), Content, PlayedAt)));

    [Fact]
    public void A_written_replay_reads_back_with_every_value_and_every_draw_and_turn_to_the_bit()
    {
        var reading = ReplayFileFormat.Read(Encoding.UTF8.GetBytes(Written()), Content);

        Assert.Equal(ReplayRefusal.None, reading.Refusal);
        var (record, original) = (reading.Replay!.Record, Record());
        Assert.Equal((original.Level, original.Seed, original.Weapon, original.Shells, original.EndStep, original.Won, original.Stars),
            (record.Level, record.Seed, record.Weapon, record.Shells, record.EndStep, record.Won, record.Stars));
        // Draws and turns are compared without a tolerance, so a float that comes back one bit off
        // fails.
        Assert.Equal(original.Events, record.Events);
        Assert.Equal(PlayedAt, reading.Replay.PlayedAt);
        // Pins the head of the file as compact JSON with format, version and content in this
        // order. The replacements in Files rely on the same spacing.
        Assert.StartsWith("{\"format\":\"siegeworks-replay\",\"version\":1,\"content\":\"c0ffee\"", Written(), StringComparison.Ordinal);
        Assert.Contains("\"kind\":\"NextShell\"", Written(), StringComparison.Ordinal);
    }

    /// <summary>What a file holds, instead of the written replay, and what reading must say of it.</summary>
    public static TheoryData<string, string, ReplayRefusal, string> Files => new()
    {
        { "cut short", Written()[..60], ReplayRefusal.Damaged, "damaged" },
        { "not JSON", "replay!", ReplayRefusal.Damaged, "damaged" },
        { "a list", "[1, 2]", ReplayRefusal.Damaged, "damaged" },
        { "empty", "", ReplayRefusal.Damaged, "damaged" },
        { "no record", Written().Replace(",\"record\":", ",\"recorded\":", StringComparison.Ordinal), ReplayRefusal.Damaged, "holds no record" },
        { "a step as text", Written().Replace("\"step\":131", "\"step\":\"131\"", StringComparison.Ordinal), ReplayRefusal.Damaged, "damaged" },
        { "an unknown event", Written().Replace("\"Finish\"", "\"Rewind\"", StringComparison.Ordinal), ReplayRefusal.Damaged, "damaged" },
        { "events out of order", Written().Replace("\"step\":480", "\"step\":40", StringComparison.Ordinal), ReplayRefusal.Damaged, "before one at step 402" },
        { "a draw past full", Written().Replace("0.63", "1.63", StringComparison.Ordinal), ReplayRefusal.Damaged, "out of range" },
        { "a rack of two", Written().Replace("\"041\"", "\"04\"", StringComparison.Ordinal), ReplayRefusal.Damaged, "3 digits" },
        { "five stars", Written().Replace("\"stars\":2", "\"stars\":5", StringComparison.Ordinal), ReplayRefusal.Damaged, "stars 5" },
        { "an end before its events", Written().Replace("\"endStep\":1010", "\"endStep\":600", StringComparison.Ordinal), ReplayRefusal.Damaged, "ends at step 600" },
        { "too large", Written().Replace("}", new string(' ', ReplayFileFormat.MaxBytes) + "}", StringComparison.Ordinal), ReplayRefusal.Damaged, "larger" },
        { "the progress", "{\"format\":\"siegeworks-progress\",\"version\":1,\"values\":{\"Coins\":5}}", ReplayRefusal.OtherFormat, "format is \"siegeworks-progress\"" },
        { "an object of no format", "{\"level\":3}", ReplayRefusal.OtherFormat, "format is missing" },
        { "a later version", Written().Replace("\"version\":1", "\"version\":2", StringComparison.Ordinal), ReplayRefusal.OtherVersion, "version 2" },
        { "other content", Written().Replace("c0ffee", "decade", StringComparison.Ordinal), ReplayRefusal.OtherContent, "other content" },
    };

    /// <summary>
    /// A replacement that finds nothing to replace leaves a valid replay, and its case then fails
    /// because the refusal is None. As an example, moving the launch from step 480 to 40 puts it
    /// after the event at step 402, so the message must say "before one at step 402".
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_that_is_not_this_game_s_replay_of_this_content_is_refused_saying_why(string what, string text, ReplayRefusal refusal, string said)
    {
        var reading = ReplayFileFormat.Read(Encoding.UTF8.GetBytes(text), Content);

        // The failure text names the case and gives the reader's own message, which a plain
        // comparison of the two refusals would leave out.
        Assert.True(refusal == reading.Refusal, $"{what}: {reading.Refusal}, {reading.Message}");
        Assert.Null(reading.Replay);
        Assert.Contains(said, reading.Message, StringComparison.Ordinal);
    }
}
