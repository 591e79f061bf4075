using Siegeworks.Platform;

namespace Siegeworks.Game.Content.Data;

/// <summary>A sky gradient, top to bottom, with a moon and stars for night worlds, and its own light where that is not
/// the day's.</summary>
public sealed record SkyData(Color Zenith, Color Horizon, Color Ground, bool Moon = false, bool Stars = false, LightData? Light = null);

/// <summary>A sky's own light: the sun's or the moon's, the open sky's, and the camp fires' warmth.</summary>
public sealed record LightData(Color Sun, Color Ambient, Color Torchlight);

/// <summary>The kinds of tree a world grows.</summary>
public enum TreeKind
{
    Round,
    Pine,
    Palm,
    Cactus,
}

/// <summary>What stands around the castle: trees, rocks, hills and the siege camp's extras.</summary>
public sealed record SceneryData(
    TreeKind Trees,
    Color[] Foliage,
    Color Trunk,
    Color Rock,
    Color Hills,
    int TreeCount,
    bool Snow = false,
    bool Torches = false,
    bool Dunes = false);

/// <summary>One world of worlds.json: the scenery theme a castle stands in.</summary>
public sealed record WorldData(string Key, string Name, SkyData Sky, Color Fog, Color Ground, SceneryData Scenery);
