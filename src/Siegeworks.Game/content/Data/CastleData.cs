using System.Numerics;
using Siegeworks.Game.Content.Castles;
using Siegeworks.Platform;

namespace Siegeworks.Game.Content.Data;

/// <summary>One castle file of castles/: its defenders, its world, the pieces it is built of and where the
/// defenders may stand.</summary>
/// <remarks>Pieces and spawn points are in castle-local space: the origin is the castle's centre on the ground and
/// +z points away from the weapon. A spawn point stands on top of a block, a mound or the castle's ground.</remarks>
public sealed record CastleData(
    string Name,
    string World,
    Color TunicColor,
    int Kings,
    int Men,
    float MassFactor,
    CastlePiece[] Pieces,
    Vector3[] KingSpawns,
    Vector3[] MenSpawns);
