/*
 * Checks how JsonFileStore keeps integers and strings in one JSON file: typed reads, changes that
 * wait for Commit, and what becomes of a file it cannot use. A second store opened on the same
 * path shows what really reached the disk, because it shares no memory with the first. Save and
 * Padded build file contents, Snapshot describes an entry so it can be compared before and after,
 * and RecordedSyncs tells which files lay in the folder at each sync. RecordingLog collects the
 * lines, whose number matters as much as their text.
 */
using System.Security.Cryptography;
using System.Text;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Progress;

public sealed class JsonFileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each has an empty folder of its own and
    /// Dispose removes it with whatever the test left there.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("siegeworks-store-").FullName;

    private string SavePath => Path.Combine(folder, "progress.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_written_by_one_session_are_read_by_the_next_with_their_types()
    {
        var first = new JsonFileStore(SavePath, new RecordingLog());
        first.SetInt("Coins", 284);
        first.SetString("MapsStars", "3200");
        first.SetInt("Negative", int.MinValue);
        first.Commit();

        var second = new JsonFileStore(SavePath, new RecordingLog());

        Assert.Equal(284, second.GetInt("Coins"));
        Assert.Equal("3200", second.GetString("MapsStars"));
        Assert.Equal(int.MinValue, second.GetInt("Negative"));
        // A key read as the other type gives that type's default, 0 or the empty string, just as
        // an absent key does; neither read converts or throws.
        Assert.Equal(0, second.GetInt("MapsStars"));
        Assert.Equal(string.Empty, second.GetString("Coins"));
        Assert.Equal(0, second.GetInt("Absent"));
        Assert.Equal(string.Empty, second.GetString("Absent"));
    }

    [Fact]
    public void Changes_are_read_at_once_and_reach_the_disk_together_in_one_rename_at_the_commit()
    {
        var files = new RecordedSyncs();
        var store = new JsonFileStore(SavePath, new RecordingLog(), files);

        store.SetInt("Coins", 5);
        store.SetString("CatapultsPurch", "11");

        Assert.Equal(5, store.GetInt("Coins"));
        // The set value is readable from memory at once, yet no file may exist before the commit.
        Assert.False(File.Exists(SavePath));

        store.Commit();
        // Nothing has changed since the first commit, so the second must not touch the disk; the
        // single recorded sync below proves it.
        store.Commit();

        var (_, present) = Assert.Single(files.Syncs);
        // At the moment of the sync the save is the only file present, so the temporary file had
        // already been renamed and not copied.
        Assert.Equal([SavePath], present.Keys);
        Assert.Contains("\"Coins\": 5", present[SavePath], StringComparison.Ordinal);
        Assert.Contains("\"CatapultsPurch\": \"11\"", present[SavePath], StringComparison.Ordinal);
        Assert.Equal([SavePath], Directory.GetFiles(folder));
    }

    [Fact]
    public void Writing_a_value_that_is_already_stored_leaves_the_file_untouched()
    {
        var store = new JsonFileStore(SavePath, new RecordingLog());
        store.SetInt("Coins", 5);
        store.Commit();
        var written = File.GetLastWriteTimeUtc(SavePath);
        // Moving the time stamp back an hour makes any rewrite visible, even one within the same
        // clock tick as the first write.
        File.SetLastWriteTimeUtc(SavePath, written.AddHours(-1));

        store.SetInt("Coins", 5);
        store.Commit();
        // A store that only read the value from the file must also see that 5 is nothing new.
        var next = new JsonFileStore(SavePath, new RecordingLog());
        next.SetInt("Coins", 5);
        next.Commit();

        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(SavePath));
    }

    /// <summary>
    /// The three fates of what is found at the save path when a store opens.
    /// </summary>
    public enum Outcome
    {
        /// <summary>
        /// The values are used and the entry stays in place.
        /// </summary>
        Read,
        /// <summary>
        /// The entry is moved to a name kept in DamagedFileKeptAt, and the store starts empty.
        /// </summary>
        SetAside,
        /// <summary>
        /// The entry is neither used nor moved, and later commits do not overwrite it, since it may
        /// well hold a good save.
        /// </summary>
        LeftAlone,
    }

    /// <summary>
    /// The columns are the entry, its fate, the coins then read, and a part of the one log line
    /// expected, with null for none. Coins stored as text still count as a read save: the key is
    /// there, but its integer reads as 0. The two sizes differ by one byte, so the limit itself is
    /// allowed.
    /// </summary>
    public static TheoryData<SavedEntry, Outcome, int, string?> Shapes => new()
    {
        { SavedEntry.Text("a save", Save()), Outcome.Read, 7, null },
        { SavedEntry.Bytes("a save behind a byte-order mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Save())]), Outcome.Read, 7, null },
        { SavedEntry.Text("a save of the largest size", Padded(Save(), StoreFileFormat.MaxBytes)), Outcome.Read, 7, null },
        { SavedEntry.LinkToSave("a link to a save", Save()), Outcome.Read, 7, null },
        { SavedEntry.Text("coins stored as text", Save(values: """{"Coins":"4321"}""")), Outcome.Read, 0, "\"Coins\" is a string where an integer is read" },
        { SavedEntry.Text("text that is not JSON", "{ this is not json"), Outcome.SetAside, 0, "not a readable save" },
        { SavedEntry.Text("an empty file", ""), Outcome.SetAside, 0, "not a readable save" },
        { SavedEntry.Text("an array", "[1, 2, 3]"), Outcome.SetAside, 0, "not a readable save" },
        { SavedEntry.Text("version 99", Save(version: "99")), Outcome.SetAside, 0, "its version is not 1" },
        { SavedEntry.Text("version as text", Save(version: "\"1\"")), Outcome.SetAside, 0, "Path: $.version" },
        { SavedEntry.Text("version null", Save(version: "null")), Outcome.SetAside, 0, "its version is not 1" },
        { SavedEntry.Text("version true", Save(version: "true")), Outcome.SetAside, 0, "Path: $.version" },
        { SavedEntry.Text("version an object", Save(version: "{}")), Outcome.SetAside, 0, "Path: $.version" },
        { SavedEntry.Text("another format", Save(format: "\"something-else\"")), Outcome.SetAside, 0, "not a \"siegeworks-progress\" file" },
        { SavedEntry.Text("a lone surrogate in a value", Save(values: """{"Coins":7,"Name":"\ud800"}""")), Outcome.SetAside, 0, "missing low surrogate" },
        { SavedEntry.Text("a lone surrogate in a key", Save(values: """{"Coins":7,"\ud800":1}""")), Outcome.SetAside, 0, "missing low surrogate" },
        { SavedEntry.Text("a lone surrogate in the format", Save(format: """ "\ud800" """)), Outcome.SetAside, 0, "Path: $.format" },
        { SavedEntry.Text("a byte more than a save can be", Padded(Save(), StoreFileFormat.MaxBytes + 1)), Outcome.SetAside, 0, "larger than a save can be" },
        { SavedEntry.NamedPipe("a named pipe"), Outcome.SetAside, 0, "a named pipe, not a regular file" },
        { SavedEntry.Link("a link to /dev/zero", "/dev/zero"), Outcome.SetAside, 0, "a character device, not a regular file" },
        { SavedEntry.Folder("a folder"), Outcome.SetAside, 0, "a folder, not a regular file" },
        { SavedEntry.LinkToFolder("a link to a folder"), Outcome.SetAside, 0, "a folder, not a regular file" },
        { SavedEntry.Unreadable("a save that may not be read", Save()), Outcome.LeftAlone, 0, "could not be read (Access to the path" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_of_saved_file_is_read_set_aside_or_left_alone_with_at_most_one_log_line(SavedEntry entry, Outcome outcome, int coins, string? logged)
    {
        entry.Make(SavePath);
        // Taken before the store opens, so it can be compared with the entry wherever that ends
        // up.
        var before = Snapshot(SavePath);
        var log = new RecordingLog();

        var store = new JsonFileStore(SavePath, log, entry.ReadsRefused ? new RefusedReads() : LinuxFileSystem.Instance);

        Assert.Equal(outcome == Outcome.Read, store.HasKey("Coins"));
        Assert.Equal(coins, store.GetInt("Coins"));
        // The repeated read is deliberate: a value of the wrong type is reported when read, and
        // the second read must not add a line.
        Assert.Equal(coins, store.GetInt("Coins"));
        var kept = store.DamagedFileKeptAt;
        Assert.Equal(outcome == Outcome.SetAside, kept is not null);
        if (kept is null)
        {
            // Nothing was set aside, so opening the store must have left the entry exactly as it
            // was.
            Assert.Equal(before, Snapshot(SavePath));
        }
        else
        {
            Assert.Contains("damaged", Path.GetFileName(kept), StringComparison.Ordinal);
            // The damaged entry moves unchanged, a link as a link, and the save path is free again
            // for the next commit.
            Assert.Equal(before, Snapshot(kept));
            Assert.False(EntryExists(SavePath));
        }
        if (logged is null)
        {
            Assert.Empty(log.Lines);
        }
        else
        {
            var line = Assert.Single(log.Lines);
            Assert.Contains(logged, line, StringComparison.Ordinal);
            // The line also has to say where the damaged file went.
            if (kept is not null) Assert.Contains(kept, line, StringComparison.Ordinal);
        }

        store.SetInt("Coins", 1);
        store.SetInt("Coins", 2);
        store.Commit();

        Assert.Equal(2, store.GetInt("Coins"));
        // Counted again after the commit: saving over the vacated path, or not saving over an
        // unreadable file, must add no line.
        Assert.Equal(logged is null ? 0 : 1, log.Lines.Count);
        if (kept is not null) Assert.Equal(before, Snapshot(kept));
        // The unreadable file keeps its content and the new value lives in memory only. In the
        // other cases a new store must find the 2 on disk.
        if (outcome == Outcome.LeftAlone) Assert.Equal(before, Snapshot(SavePath));
        else Assert.Equal(2, new JsonFileStore(SavePath, new RecordingLog()).GetInt("Coins"));
        // A link must still lead to the same place after the save; for a plain file both sides are
        // null.
        if (outcome == Outcome.Read) Assert.Equal(entry.LinkTarget, new FileInfo(SavePath).LinkTarget);
    }

    /// <summary>
    /// The first two rows lie one outside the 32-bit range, which runs from -2147483648 to
    /// 2147483647. In the last row the lone surrogate sits deep inside a value that is not read, so
    /// unlike one in a top-level string it does not condemn the file.
    /// </summary>
    public static TheoryData<string, string> OddValues => new()
    {
        { "Coins", "2147483648" },
        { "Coins", "-2147483649" },
        { "Coins", "1e30" },
        { "Coins", "150.5" },
        { "Coins", "null" },
        { "Coins", "true" },
        { "Coins", "false" },
        { "Unknown", """{"a":1}""" },
        { "Unknown", "[1]" },
        { "Unknown", """{ "deep": [1.5, null, {"b": "\ud800"}] }""" },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void A_value_neither_an_integer_nor_a_string_counts_as_absent_is_logged_once_and_stays_in_the_file_as_it_was(string key, string json)
    {
        var saved = Save(values: $$"""{"{{key}}":{{json}},"MapsStars":"3200"}""");
        File.WriteAllText(SavePath, saved);
        var log = new RecordingLog();

        var store = new JsonFileStore(SavePath, log);

        // One odd value does not make the file damaged: its neighbour MapsStars is still read.
        Assert.Null(store.DamagedFileKeptAt);
        Assert.Equal("3200", store.GetString("MapsStars"));
        Assert.False(store.HasKey(key));
        Assert.Equal(0, store.GetInt(key));
        Assert.Equal(string.Empty, store.GetString(key));
        var line = Assert.Single(log.Lines);
        Assert.Contains($"\"{key}\" is neither a 32-bit integer nor a string", line, StringComparison.Ordinal);
        // Opening and reading alone must not rewrite the file.
        Assert.Equal(saved, File.ReadAllText(SavePath));

        store.SetInt("CurrentLevel", 2);
        store.Commit();

        // The commit writes the whole file anew, yet the odd value comes out character for
        // character, inner spaces included. A value this version cannot read is thereby not lost
        // by saving another key.
        Assert.Contains($"\"{key}\": {json}", File.ReadAllText(SavePath), StringComparison.Ordinal);
        Assert.Single(log.Lines);
        var next = new JsonFileStore(SavePath, new RecordingLog());
        Assert.Equal((2, "3200", false), (next.GetInt("CurrentLevel"), next.GetString("MapsStars"), next.HasKey(key)));

        // Setting the key is what finally replaces the odd value, and the next store reads a plain
        // integer.
        next.SetInt(key, 5);
        next.Commit();

        Assert.Equal(5, new JsonFileStore(SavePath, new RecordingLog()).GetInt(key));
    }

    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        File.WriteAllText(SavePath, "first damage");
        var first = new JsonFileStore(SavePath, new RecordingLog()).DamagedFileKeptAt;
        // The first file has been moved away by now, so the path is free for another damaged one.
        // The second must get a different name, or it would overwrite the first.
        File.WriteAllText(SavePath, "second damage");
        var second = new JsonFileStore(SavePath, new RecordingLog()).DamagedFileKeptAt;

        Assert.NotEqual(first, second);
        Assert.Equal("first damage", File.ReadAllText(first!));
        Assert.Equal("second damage", File.ReadAllText(second!));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_values_live_on_in_memory()
    {
        var blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "a file where the save folder should be");
        var log = new RecordingLog();
        // The parent of the save path is a plain file, so no folder can be made there and each
        // write must fail.
        var store = new JsonFileStore(Path.Combine(blocked, "progress.json"), log);

        store.SetInt("Coins", 40);
        store.Commit();
        // The second commit fails for the same reason, but only one error line may appear.
        store.Commit();

        Assert.Equal(40, store.GetInt("Coins"));
        Assert.Single(log.Lines, l => l.StartsWith("error: Could not save progress", StringComparison.Ordinal));
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk_too()
    {
        var store = new JsonFileStore(SavePath, new RecordingLog());
        store.SetInt("Coins", 40);
        store.Commit();

        store.DeleteAll();
        // DeleteAll changes the values in memory like a set does; the commit carries the empty
        // state to the disk.
        store.Commit();

        Assert.False(new JsonFileStore(SavePath, new RecordingLog()).HasKey("Coins"));
    }

    [Fact]
    public void A_save_behind_a_symbolic_link_is_replaced_where_the_link_leads_and_the_link_stays()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName;
        var target = Path.Combine(elsewhere, "kept.json");
        // A relative link is resolved from the folder that holds it, so it leads to target. That
        // file does not exist yet: the first commit has to create it through the link.
        var link = Path.Combine("elsewhere", "kept.json");
        File.CreateSymbolicLink(SavePath, link);
        var files = new RecordedSyncs();
        var store = new JsonFileStore(SavePath, new RecordingLog(), files);

        store.SetInt("Coins", 5);
        store.Commit();
        // The second save meets an existing target, so both creating and replacing are covered.
        store.SetInt("Coins", 6);
        store.Commit();

        Assert.Equal(link, new FileInfo(SavePath).LinkTarget);
        // Only the save remains there, so the temporary file did not stay behind beside it.
        Assert.Equal([target], Directory.GetFiles(elsewhere));
        Assert.Contains("\"Coins\": 6", File.ReadAllText(target), StringComparison.Ordinal);
        // The rename happens in the target's folder, so that is the folder to sync and not the one
        // holding the link.
        Assert.All(files.Syncs, s => Assert.Equal(elsewhere, s.Folder));
        Assert.Equal(6, new JsonFileStore(SavePath, new RecordingLog()).GetInt("Coins"));
    }

    [Fact]
    public void The_folder_is_synced_after_the_rename_so_a_power_cut_keeps_the_save()
    {
        var files = new RecordedSyncs();
        var store = new JsonFileStore(SavePath, new RecordingLog(), files);

        store.SetInt("Coins", 5);
        store.Commit();

        // On Linux a rename is sure to survive a power cut only once its folder is synced. The
        // record shows the save under its final name, with its new content, when the sync came, so
        // the order was rename first.
        var (synced, present) = Assert.Single(files.Syncs);
        Assert.Equal(folder, synced);
        Assert.Equal([SavePath], present.Keys);
        Assert.Contains("\"Coins\": 5", present[SavePath], StringComparison.Ordinal);
    }

    [Fact]
    public void Temporary_files_of_processes_that_no_longer_run_are_removed_at_start_and_nothing_else()
    {
        // No Linux process id reaches int.MaxValue; process 1 always runs.
        var stale = Leave($".progress.json.{int.MaxValue}.tmp");
        // Each name misses the rule by one point: a process that runs, this process itself, no id,
        // an id that is not a number, another file's name, and no leading dot.
        var kept = new[]
        {
            Leave(".progress.json.1.tmp"),
            Leave($".progress.json.{Environment.ProcessId}.tmp"),
            Leave(".progress.json.tmp"),
            Leave(".progress.json.12a.tmp"),
            Leave($".settings.json.{int.MaxValue}.tmp"),
            Leave($"progress.json.{int.MaxValue}.tmp"),
        };

        // Opening the store is enough to clean up; no value is set and nothing is committed.
        _ = new JsonFileStore(SavePath, new RecordingLog());

        Assert.False(File.Exists(stale));
        Assert.All(kept, path => Assert.True(File.Exists(path), path));
    }

    private string Leave(string name)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, "half a save");
        return path;
    }

    /// <summary>
    /// The arguments are spliced in as raw JSON, so a text needs its own quotes: version "\"1\""
    /// yields "version":"1", while the default yields the number 1.
    /// </summary>
    private static string Save(string version = "1", string values = """{"Coins":7}""", string format = "\"siegeworks-progress\"") =>
        $$"""{"format":{{format}},"version":{{version}},"values":{{values}}}""";

    /// <summary>
    /// Spaces after the JSON are legal, so the length grows and the content stays valid. The length
    /// equals the bytes only for ASCII text, and it must not be below the length of the JSON.
    /// </summary>
    private static string Padded(string json, int length) => json + new string(' ', length - json.Length);

    /// <summary>What an entry is, told without opening it: a named pipe would block.</summary>
    private static string Snapshot(string path)
    {
        var entry = new FileInfo(path);
        // The link is asked about first because the later checks would follow it, and reading one
        // to /dev/zero would never end.
        if (entry.LinkTarget is { } target) return "a link to " + target;
        if (Directory.Exists(path)) return "a folder of " + string.Join(", ", Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        // A named pipe reports length 0 and so is never opened; an empty file gives the same
        // answer. Anything else is told by the hash of its bytes.
        return entry.Length == 0 ? "empty" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
    }

    /// <summary>
    /// The link check also finds a link whose target is missing, so a path counts as free only when
    /// no entry is left there.
    /// </summary>
    private static bool EntryExists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
