using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Menus;

/// <summary>The level list: one button per castle, in castle order, each with its level's settings.</summary>
public sealed class MapsManager : Component
{
    public GameObject[] maps = [];
}
