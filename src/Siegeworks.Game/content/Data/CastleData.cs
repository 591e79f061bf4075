using System.Numerics;

using Siegeworks.Platform;

namespace Siegeworks.Game.Content.Data;

/// <summary>One castle file of castles/: its defenders, its world and where the defenders may stand.</summary>
public sealed record CastleData(
    string Name,
    string World,
    Color TunicColor,
    int Kings,
    int Men,
    float MassFactor,
    Vector3[] KingSpawns,
    Vector3[] MenSpawns);
