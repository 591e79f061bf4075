/*
 * Loads the game's content from a private copy of its folder, changes a file and loads it again to
 * see whether the content hash follows. The hash must move with files that decide play, and stay
 * put for the folder's location and for texts.
 */
using Siegeworks.Game;
using Siegeworks.Tests.Content;

namespace Siegeworks.Tests.Replays;

public sealed class ContentHashTests : IDisposable
{
    private readonly ContentCopy copy = new();
    private readonly string folder;

    public ContentHashTests() => folder = copy.Folder;

    public void Dispose() => copy.Dispose();

    private string Hash() => SiegeworksGame.LoadContent(folder).Hash;

    [Fact]
    public void The_same_content_in_another_folder_has_the_same_hash_and_a_texts_change_keeps_it()
    {
        var shipped = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory).Hash;
        Assert.Matches("^[0-9a-f]{64}$", shipped);
        // The two folders have different paths, so equality shows that the path is not part of the
        // hash.
        Assert.Equal(shipped, Hash());

        File.AppendAllText(Path.Combine(folder, "texts.xml"), "\n");
        Assert.Equal(shipped, Hash());
    }

    [Theory]
    [InlineData("weapons.json")]
    [InlineData("shells.json")]
    [InlineData("worlds.json")]
    [InlineData("castles/castle-03.json")]
    public void A_byte_more_in_any_file_that_decides_play_changes_the_hash(string file)
    {
        var before = Hash();

        // A trailing space leaves the JSON's meaning unchanged, so the hash must follow the bytes
        // and not the parsed values.
        File.AppendAllText(Path.Combine(folder, file), " ");

        Assert.NotEqual(before, Hash());
    }

    [Fact]
    public void Castle_files_swapped_between_names_change_the_hash()
    {
        var before = Hash();
        var castles = Path.Combine(folder, "castles");
        var (a, b) = (Path.Combine(castles, "castle-03.json"), Path.Combine(castles, "castle-04.json"));
        // Read before the copy overwrites the file; otherwise both would end up with the same
        // content.
        var aBytes = File.ReadAllBytes(a);
        File.Copy(b, a, overwrite: true);
        File.WriteAllBytes(b, aBytes);

        // The bytes are the same as a whole, so the difference must come from which name holds
        // which content.
        Assert.NotEqual(before, Hash());
    }
}
