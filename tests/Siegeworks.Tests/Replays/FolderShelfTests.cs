/*
 * Checks a shelf that keeps files in one folder on the real disk: listing, size-limited reading,
 * replacing, deleting, refusing names and reporting failed writes. Each test works beneath its own
 * temporary root, which is deleted afterwards, and reads the recorded log to see what was
 * reported.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Replays;

public sealed class FolderShelfTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("siegeworks-shelf-").FullName;
    private readonly RecordingLog log = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    private FolderShelf Shelf(string name = "replays") => new(Path.Combine(root, name), log);

    [Fact]
    public void A_shelf_makes_its_folder_on_the_first_write_and_lists_reads_and_removes_its_files_by_name()
    {
        var shelf = Shelf();
        // The folder does not exist yet, and listing it gives no names instead of failing.
        Assert.Empty(shelf.Names());

        Assert.True(shelf.Write("b.json", "{}"u8));
        Assert.True(shelf.Write("a.json", "[1]"u8));
        Assert.True(shelf.Write("a.json", "[2]"u8));
        // A half-written temporary file and a folder with a .json name both lie on the shelf, and
        // the list below must leave them out.
        File.WriteAllText(Path.Combine(shelf.Folder, ".a.json.4242.tmp"), "half");
        Directory.CreateDirectory(Path.Combine(shelf.Folder, "folder.json"));

        Assert.Equal(["a.json", "b.json"], shelf.Names());
        Assert.Equal("[2]"u8.ToArray(), shelf.Read("a.json", 100));
        // The content is 3 bytes, one more than the limit of 2, so nothing is returned, not a
        // cut-off part.
        Assert.Null(shelf.Read("a.json", 2));
        Assert.Null(shelf.Read("gone.json", 100));
        shelf.Delete("b.json");
        Assert.Equal(["a.json"], shelf.Names());
        // An oversized or missing file is an ordinary answer here, not something to log.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("../progress.json")]
    [InlineData(".hidden.json")]
    [InlineData("")]
    public void A_name_that_is_not_a_plain_file_on_the_shelf_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => Shelf().Write(name, "x"u8));
    }

    [Fact]
    public void A_write_that_cannot_be_made_is_logged_and_says_so_and_leaves_nothing_behind()
    {
        // A file in the folder's place makes the write fail whatever the user's permissions are.
        File.WriteAllText(Path.Combine(root, "blocked"), "a file where the folder would be");
        var shelf = Shelf("blocked");

        Assert.False(shelf.Write("a.json", "{}"u8));

        Assert.Contains(log.Lines, l => l.StartsWith("error: Could not write", StringComparison.Ordinal));
        // The blocking file is the root's sole entry, so no temporary file was left beside it.
        Assert.Equal([Path.Combine(root, "blocked")], Directory.GetFileSystemEntries(root));
    }
}
