/*
 * Checks how castle pieces are read from JSON: the defaults for omitted settings, a kind written
 * after another setting, and the refusal of a bad piece. The first test reads the castles shared
 * through ShippedCastles. The others edit castle-03.json in a content copy, load that folder, and
 * examine the castle or the exception that results.
 */
using Siegeworks.Game.Content;
using Siegeworks.Game.Content.Castles;

using Siegeworks.Tests.Content;

namespace Siegeworks.Tests.Castles;

public sealed class CastleFileTests : IDisposable
{
    private readonly ContentCopy copy = new();
    private readonly string folder;

    public CastleFileTests() => folder = copy.Folder;

    public void Dispose() => copy.Dispose();

    [Fact]
    public void Pieces_are_read_by_their_kind_with_the_defaults_a_file_leaves_out()
    {
        var castle = ShippedCastles.All[2];

        Assert.Collection(castle.Pieces,
            p => Assert.Equal(2, Assert.IsType<MoundPiece>(p).Tiers),
            p => Assert.True(Assert.IsType<TowerPiece>(p) is { Floor: true, Battlements: false, Shape: TowerShape.Square, Roof: RoofKind.None }),
            p => Assert.Equal(WallPiece.DefaultBrick, Assert.IsType<WallPiece>(p).BrickSize),
            p => Assert.IsType<WallPiece>(p),
            p => Assert.Equal(BlockMaterial.Stone, Assert.IsType<WallPiece>(p).Material));
    }

    [Fact]
    public void A_piece_may_name_its_kind_after_its_other_settings()
    {
        var path = Path.Combine(folder, "castles", "castle-03.json");
        var text = File.ReadAllText(path);
        const string tower = "{ \"kind\": \"tower\", \"at\": [0, 1.2, 1.6],";
        // Replace returns the text unchanged when nothing matches, so without this check the test
        // could pass on the shipped order.
        Assert.Contains(tower, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(tower, "{ \"at\": [0, 1.2, 1.6], \"kind\": \"tower\",", StringComparison.Ordinal));

        var castle = ContentLoader.Load(folder).Castles[2];

        // The two pieces come from separate loads, so they are equal only if TowerPiece compares
        // by value.
        Assert.Equal(ShippedCastles.All[2].Pieces[1], Assert.IsType<TowerPiece>(castle.Pieces[1]));
    }

    [Theory]
    [InlineData("\"kind\": \"tower\"", "\"kind\": \"moat\"", "moat")]
    [InlineData("\"courses\": 5", "\"coursez\": 5", "coursez")]
    [InlineData("\"floor\": true", "\"floor\": \"yes\"", "pieces")]
    public void A_castle_file_with_a_broken_piece_is_refused_naming_the_file(string find, string replace, string named)
    {
        var path = Path.Combine(folder, "castles", "castle-03.json");
        var text = File.ReadAllText(path);
        Assert.Contains(find, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Equal("castles/castle-03.json", error.FileName.Replace('\\', '/'));
        // The word may stand in either property: a misspelt key is looked for by its own name, the
        // wrongly typed floor only by "pieces", where it sits.
        Assert.Contains(named, error.Entry + " " + error.Problem, StringComparison.Ordinal);
    }
}
