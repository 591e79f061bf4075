using Siegeworks.Game;
using Siegeworks.Game.Content;

namespace Siegeworks.Tests.Content;

public sealed class BrokenContentTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("siegeworks-content-").FullName;

    public BrokenContentTests() => Copy(SiegeworksGame.DefaultContentDirectory, folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string, string, string, string> Breakages => new()
    {
        { "weapons.json", "\"power\": 1.1", "\"power\": 1.1,,", "weapons.json", "line" },
        { "weapons.json", "\"power\": 1.1", "\"powr\": 1.1", "weapons.json", "powr" },
        { "weapons.json", "\"power\": 1.1", "\"power\": -1", "weapons.json", "[0] \"Field catapult\"" },
        { "weapons.json", "\"kind\": \"Catapult\"", "\"kind\": \"Sling\"", "weapons.json", "kind" },
        { "shells.json", "\"mass\": 1.0", "\"mass\": 0", "shells.json", "[0] \"Stone\"" },
        { "castles/castle-03.json", "\"kings\": 1", "\"kings\": 5", "castles/castle-03.json", "castle \"Hill fort\"" },
        { "castles/castle-03.json", "\"men\": 3", "\"men\": 9", "castles/castle-03.json", "castle \"Hill fort\"" },
        { "castles/castle-03.json", "\"world\": \"meadow\"", "\"world\": \"moon\"", "castles/castle-03.json", "castle \"Hill fort\"" },
        { "castles/castle-03.json", "\"tunicColor\": \"#2F8F4E\"", "\"tunicColor\": \"green\"", "castles/castle-03.json", "tunicColor" },
        { "worlds.json", "\"key\": \"autumn\"", "\"key\": \"meadow\"", "worlds.json", "[1] \"meadow\"" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void Broken_content_is_refused_naming_the_file_and_the_entry(string file, string find, string replace, string expectedFile, string expectedEntry)
    {
        var path = Path.Combine(folder, file);
        var text = File.ReadAllText(path);
        Assert.Contains(find, text, StringComparison.Ordinal);
        File.WriteAllText(path, ReplaceFirst(text, find, replace));

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Equal(expectedFile, error.FileName.Replace('\\', '/'));
        Assert.Contains(expectedEntry, error.Entry + " " + error.Problem, StringComparison.Ordinal);
        Assert.StartsWith(error.FileName, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void More_shell_kinds_than_the_rack_can_address_are_refused()
    {
        var path = Path.Combine(folder, ContentLoader.ShellsFile);
        var stones = string.Join(",", Enumerable.Range(0, 11).Select(i => $"{{ \"name\": \"S{i}\", \"mass\": 1, \"radius\": 0.3, \"look\": \"Stone\", \"explosive\": false }}"));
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

    private static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }

    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
