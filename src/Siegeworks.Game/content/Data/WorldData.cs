using Siegeworks.Platform;

namespace Siegeworks.Game.Content.Data;

/// <summary>A sky gradient, top to bottom, with a moon and stars for night worlds.</summary>
public sealed record SkyData(Color Zenith, Color Horizon, Color Ground, bool Moon = false, bool Stars = false);

/// <summary>One world of worlds.json: the scenery theme a castle stands in.</summary>
public sealed record WorldData(string Key, string Name, SkyData Sky, Color Fog, Color Ground);
