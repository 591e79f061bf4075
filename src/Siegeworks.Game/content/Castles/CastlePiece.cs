using System.Text.Json.Serialization;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A part of a castle file that expands into blocks: a wall, a tower, a floor and so on, named by its "kind".</summary>
/// <remarks>Heights are absolute: a piece's y is where its lowest course stands, so pieces stack by stating the
/// height of what they stand on. The base itself is concrete only so that a piece with no "kind" reads as one and
/// is refused with a message, not a crash.</remarks>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(WallPiece), "wall")]
[JsonDerivedType(typeof(GatePiece), "gate")]
[JsonDerivedType(typeof(TowerPiece), "tower")]
[JsonDerivedType(typeof(FloorPiece), "floor")]
[JsonDerivedType(typeof(ColumnPiece), "column")]
[JsonDerivedType(typeof(BattlementsPiece), "battlements")]
[JsonDerivedType(typeof(StairPiece), "stair")]
[JsonDerivedType(typeof(BlockPiece), "block")]
[JsonDerivedType(typeof(MoundPiece), "mound")]
public record CastlePiece
{
    /// <summary>What is wrong with the piece's settings, or null when it can be built.</summary>
    internal virtual string? FindProblem() => "the piece has no \"kind\" (wall, gate, tower, floor, column, battlements, stair, block or mound)";

    internal virtual void Expand(CastleLayout layout)
    {
    }

    private protected static string? Positive(string name, float value) => value > 0f ? null : $"{name} must be above 0, not {value}";

    private protected static string? AtLeastOne(string name, int value) => value >= 1 ? null : $"{name} must be at least 1, not {value}";
}
