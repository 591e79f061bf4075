using System.Numerics;
using System.Text.Json.Serialization;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A part of a castle file that expands into blocks: a wall, a tower, a floor and so on, named by its "kind".</summary>
/// <remarks>Heights are absolute: a piece's y is where its lowest course stands, so pieces stack by stating the
/// height of what they stand on. The base itself is concrete only so that a piece with no "kind" reads as one, its
/// other settings skipped, and is refused with a message that says so.</remarks>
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
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
public record CastlePiece
{
    /// <summary>How far from the castle's centre, along any axis, a piece's points may lie.</summary>
    public const float Reach = 25f;

    /// <summary>The thinnest side a block may have: thinner ones slip through each other in the physics.</summary>
    public const float MinSide = 0.05f;

    /// <summary>The longest side a block may have: across the whole of the castle's ground.</summary>
    public const float MaxSide = 2f * Reach;

    /// <summary>The most courses, drums or steps one piece may stack.</summary>
    public const int MaxCourses = 100;

    /// <summary>What is wrong with the piece's settings, or null when it can be built.</summary>
    internal virtual string? FindProblem() => "the piece has no \"kind\" (wall, gate, tower, floor, column, battlements, stair, block or mound)";

    internal virtual void Expand(CastleLayout layout)
    {
    }

    private protected static string? Point(string name, Vector3 point) => ContentRange.Check(name, point, -Reach, Reach);

    private protected static string? Side(string name, float side) => ContentRange.Check(name, side, MinSide, MaxSide);

    private protected static string? Sides(string name, Vector3 sides) => ContentRange.Check(name, sides, MinSide, MaxSide);

    private protected static string? Count(string name, int count, int max = MaxCourses) => ContentRange.Check(name, count, 1, max);
}
