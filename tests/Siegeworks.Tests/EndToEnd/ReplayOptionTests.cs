/*
 * Starts the desktop program as its own process with --replay and judges the refusal from outside,
 * by exit code, error output and what is left in the data folder. The first value of a Refusals
 * row picks the bytes that Bytes builds for the replay file, and the second is the phrase the
 * error must contain. A separate test pairs --replay with --level, where the complaint is about
 * the options and not the file.
 */
using System.Text;
using Siegeworks.Game;
using Siegeworks.Game.Replays;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>--replay refuses a file it cannot play before the window opens, saying why, and leaves the data folder as
/// it was.</summary>
public sealed class ReplayOptionTests
{
    /// <summary>
    /// Supplies the hash that makes a written replay match the game's content, so only the row
    /// meant to differ in content does.
    /// </summary>
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    private static readonly MatchRecord Record = new() { Level = 0, Seed = 1, Weapon = 0, Shells = "000", EndStep = 10, Won = true, Stars = 3 };

    public static TheoryData<string, string> Refusals => new()
    {
        { "damaged", "damaged" },
        { "of another format", "not a replay" },
        { "of another version", "version 99" },
        { "of other content", "other content" },
        { "missing", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_replay_that_cannot_be_played_is_refused_with_a_message_that_says_why_and_the_data_folder_is_untouched(string file, string said)
    {
        using var data = new TemporaryFolder();
        // The replay lives in a second folder, because the data folder must still be empty at the
        // end.
        using var files = new TemporaryFolder();
        string path = files.File("replay.json");
        // For "missing" nothing is written, so the path points at no file.
        if (file != "missing") File.WriteAllBytes(path, Bytes(file));

        var run = DesktopProcess.Run(["--data-dir", data.Path, "--replay", path], withoutDisplay: true);

        Assert.Equal(DesktopProcess.ExitCodeFor("bad usage"), run.ExitCode);
        Assert.Contains($"--replay: {path}: ", run.Errors, StringComparison.Ordinal);
        Assert.Contains(said, run.Errors, StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
    }

    [Fact]
    public void A_replay_and_a_castle_to_build_are_not_asked_for_together()
    {
        using var data = new TemporaryFolder();

        var run = DesktopProcess.Run(["--data-dir", data.Path, "--replay", "replay.json", "--level", "0"], withoutDisplay: true);

        Assert.Equal(DesktopProcess.ExitCodeFor("bad usage"), run.ExitCode);
        Assert.Contains("--level and --replay", run.Errors, StringComparison.Ordinal);
    }

    private static byte[] Bytes(string file)
    {
        var written = ReplayFileFormat.Write(new SavedReplay(Record, file == "of other content" ? "another-content" : Content.Hash, new DateTime(2026, 5, 1)));
        // Each case starts from a valid file and spoils one thing. The version case relies on the
        // writer putting no space after the colon: with other spacing Replace would change nothing
        // and the row would fail.
        return file switch
        {
            "damaged" => written[..(written.Length / 2)],
            "of another format" => Encoding.UTF8.GetBytes("""{"format":"castle-notes","version":1}"""),
            "of another version" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(written).Replace("\"version\":1", "\"version\":99", StringComparison.Ordinal)),
            _ => written,
        };
    }
}
