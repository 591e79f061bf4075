/*
 * Checks that loading damaged content throws a ContentException that names the right file, entry
 * and rule. Each test spoils a content copy by replacing text, cutting a file short, deleting it
 * or putting a socket in its place, then loads the whole folder and inspects the exception. Some
 * tests spoil two files at once to pin down which failure is reported first. Edits go through
 * ReplaceFirst wherever shipped text is altered in part.
 */
using System.Net.Sockets;
using Siegeworks.Game.Content;

namespace Siegeworks.Tests.Content;

public sealed class BrokenContentTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so every case damages its own copy and
    /// none sees another's edits.
    /// </summary>
    private readonly ContentCopy copy = new();
    private readonly string folder;

    public BrokenContentTests() => folder = copy.Folder;

    public void Dispose() => copy.Dispose();

    /// <summary>A damaged copy of shipped content: the file, what is replaced in it and by what, then words the entry
    /// and the problem must hold.</summary>
    public static TheoryData<string, string, string, string, string> Breakages => new()
    {
        { "weapons.json", "\"power\": 1.1", "\"power\": 1.1,,", "$[0]", "line" },
        { "weapons.json", "\"power\": 1.1", "\"powr\": 1.1", "$[0]", "powr" },
        { "weapons.json", "\"power\": 1.1", "\"power\": -1", "[0] \"Field catapult\"", "power must be from" },
        { "weapons.json", "\"elevation\": 42", "\"elevation\": 95", "[0] \"Field catapult\"", "elevation must be from" },
        { "weapons.json", "\"kind\": \"Catapult\"", "\"kind\": \"Sling\"", "$[0].kind", "could not be converted" },
        { "weapons.json", "[\n", "[null,\n", "[0]", "null" },
        { "shells.json", "\"mass\": 1.0", "\"mass\": 0", "[0] \"Stone\"", "mass must be from" },
        { "shells.json", "\"mass\": 1.0", "\"mass\": 1e39", "[0] \"Stone\"", "not a number too large to read" },
        { "shells.json", "\"radius\": 0.32", "\"radius\": 40", "[0] \"Stone\"", "radius must be from" },
        { "weapons.json", "\"price\": 800", "\"price\": -800", "[1] \"Oak catapult\"", "price must be from" },
        { "weapons.json", "\"price\": 800", "\"price\": 8e9", "$[1].price", "could not be converted" },
        { "shells.json", "\"price\": 150", "\"price\": 2000000", "[1] \"Heavy stone\"", "price must be from" },
        { "shells.json", "\"priceBasis\": 150", "\"priceBasis\": -1", "[1] \"Heavy stone\"", "priceBasis must be from" },
        { "worlds.json", "\"key\": \"autumn\"", "\"key\": \"meadow\"", "[1] \"meadow\"", "used twice" },
        { "worlds.json", "\"foliage\": [\"#5E9E3A\", \"#6DAE44\", \"#4F8A32\"]", "\"foliage\": []", "[0] \"meadow\"", "foliage" },
        { "worlds.json", "\"treeCount\": 70", "\"treeCount\": 2000000000", "[0] \"meadow\"", "treeCount must be from" },
        { "castles/castle-03.json", "\"kings\": 1", "\"kings\": 5", "castle \"Hill fort\"", "king spawn points" },
        { "castles/castle-03.json", "\"kings\": 1", "\"kings\": 0", "castle \"Hill fort\"", "kings must be from" },
        { "castles/castle-03.json", "\"men\": 3", "\"men\": 9", "castle \"Hill fort\"", "men's spawn points" },
        { "castles/castle-03.json", "\"world\": \"meadow\"", "\"world\": \"moon\"", "castle \"Hill fort\"", "\"moon\"" },
        { "castles/castle-03.json", "\"tunicColor\": \"#2F8F4E\"", "\"tunicColor\": \"green\"", "$.tunicColor", "#RRGGBB" },
        { "castles/castle-03.json", "\"massFactor\": 1.0", "\"massFactor\": 3e38", "castle \"Hill fort\"", "massFactor must be from" },
        { "castles/castle-03.json", "\"massFactor\": 1.0", "\"massFactor\": 1e39", "castle \"Hill fort\"", "massFactor must be from" },
        { "castles/castle-03.json", "[[0, 4.36, 1.6]]", "[[0, 4.36, 1e30]]", "kingSpawns[0]", "must be from" },
        { "castles/castle-03.json", "\"kind\": \"tower\", ", "", "pieces[1]", "no \"kind\"" },
        { "castles/castle-03.json", "\"pieces\": [", "\"pieces\": [null, ", "pieces[0]", "null" },
        { "castles/castle-03.json", "\"courses\": 3", "\"courses\": 2147483647", "pieces[2]", "courses must be from" },
        { "castles/castle-03.json", "\"tiers\": 2, \"step\": 0.8", "\"tiers\": 100000, \"step\": 0", "pieces[0]", "tiers must be from" },
        { "castles/castle-03.json", "\"courses\": 3 }", "\"courses\": 3, \"brick\": [0.001, 0.6, 0.7] }", "pieces[2]", "brick must be from" },
        { "castles/castle-03.json", "\"from\": [-4.2, 1.2, -1.6]", "\"from\": [-3e38, 1.2, -1.6]", "pieces[2]", "from must be from" },
        { "castles/castle-03.json", "\"courses\": 3 }", "\"courses\": 100 }", "pieces[2]", "more than the 400 blocks" },
    };

    /// <summary>
    /// The entry takes two forms in the table. Failures while reading JSON give a path such as
    /// $[1].price; broken rules give an index and name such as [0] "Stone". A price of 8e9 fails
    /// conversion and has the first form, while a mass of 1e39 gets through reading and is refused
    /// by the range rule, in the second form.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breakages))]
    public void Broken_content_is_refused_naming_the_file_the_entry_and_the_rule(string file, string find, string replace, string entry, string rule)
    {
        var path = Path.Combine(folder, file);
        var text = File.ReadAllText(path);
        // If the shipped file no longer holds the text, the test stops here and shows what was
        // sought, instead of failing inside ReplaceFirst.
        Assert.Contains(find, text, StringComparison.Ordinal);
        // Only the first match changes, and the row's entry depends on that: the first "courses":
        // 3 in castle-03.json belongs to pieces[2].
        File.WriteAllText(path, ReplaceFirst(text, find, replace));

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        // The table writes paths with forward slashes, while the reported name may carry the
        // platform's separator.
        Assert.Equal(file, error.FileName.Replace('\\', '/'));
        Assert.Contains(entry, error.Entry, StringComparison.Ordinal);
        Assert.Contains(rule, error.Problem, StringComparison.Ordinal);
        Assert.StartsWith(error.FileName, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The pairs set a list file against a castle, then two castles far apart, then two neighbours.
    /// </summary>
    [Theory]
    [InlineData("weapons.json", "castles/castle-01.json")]
    [InlineData("castles/castle-02.json", "castles/castle-24.json")]
    [InlineData("castles/castle-23.json", "castles/castle-24.json")]
    public void Of_two_unreadable_files_the_first_in_load_order_is_named_on_every_run(string first, string second)
    {
        // A lone brace is unfinished JSON, so both files fail while being read, before any rule
        // can apply to them.
        File.WriteAllText(Path.Combine(folder, first), "{");
        File.WriteAllText(Path.Combine(folder, second), "{");

        // If the order varied between loads, one load could still name the right file by chance;
        // repeating it makes such a pass less likely.
        for (int run = 0; run < 5; run++)
        {
            var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));
            Assert.Equal(first, error.FileName.Replace('\\', '/'));
        }
    }

    [Fact]
    public void An_unreadable_castle_is_named_before_a_castle_that_breaks_a_rule()
    {
        var rule = Path.Combine(folder, "castles/castle-03.json");
        // Zero kings is well-formed JSON that breaks a range rule, so castle 3 fails only once its
        // values are checked.
        File.WriteAllText(rule, ReplaceFirst(File.ReadAllText(rule), "\"kings\": 1", "\"kings\": 0"));
        File.WriteAllText(Path.Combine(folder, "castles/castle-24.json"), "{");

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        // Castle 3 comes earlier in number, so naming castle 24 shows that a reading failure
        // anywhere among the castles outranks a broken rule.
        Assert.Equal("castles/castle-24.json", error.FileName.Replace('\\', '/'));
    }

    [Fact]
    public void More_shell_kinds_than_the_rack_can_address_are_refused()
    {
        var path = Path.Combine(folder, ContentLoader.ShellsFile);
        // Range(0, 11) yields S0 to S10, eleven shells, which is one more than the ten allowed.
        // The doubled braces come out as single ones in the JSON.
        var stones = string.Join(",", Enumerable.Range(0, 11).Select(i => $"{{ \"name\": \"S{i}\", \"mass\": 1, \"radius\": 0.3, \"look\": \"Stone\", \"explosive\": false, \"price\": 0, \"priceBasis\": 0 }}"));
        File.WriteAllText(path, $"[{stones}]");

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Contains("at most 10", error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        File.Delete(Path.Combine(folder, ContentLoader.WorldsFile));

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Equal(ContentLoader.WorldsFile, error.FileName);
    }

    /// <summary>A socket stands where the file should be: it is there, but opening it to read fails for every user,
    /// an administrator too, who reads past any permission.</summary>
    [Fact]
    public void A_file_that_cannot_be_read_is_named()
    {
        var path = Path.Combine(folder, ContentLoader.WorldsFile);
        // Binding fails if something already exists at the path, so the shipped file has to go
        // first.
        File.Delete(path);
        // Closing the socket would take its file away with it.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Bind alone creates the socket's file; nothing needs to listen. The full path must fit
        // the platform's short limit for Unix socket addresses, or the end point cannot be
        // constructed.
        socket.Bind(new UnixDomainSocketEndPoint(path));

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Equal(ContentLoader.WorldsFile, error.FileName);
        // The file name alone would also fit a missing file, so the wording is checked to tell the
        // two failures apart.
        Assert.Contains("cannot be read", error.Problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Replaces one occurrence where string.Replace would change them all: "a1b1" with "1" to "2"
    /// finds index 1 and gives "a" + "2" + "b1". The sought text must be present, since an index of
    /// -1 makes the first slice throw.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
