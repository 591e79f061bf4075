using Siegeworks.Game.Content.Data;

namespace Siegeworks.Game;

/// <summary>Everything loaded from the content folder, checked and ready to build the scene from.</summary>
public sealed class GameContent(
    IReadOnlyList<WeaponData> weapons,
    IReadOnlyList<ShellData> shells,
    IReadOnlyDictionary<string, WorldData> worlds,
    IReadOnlyList<CastleData> castles)
{
    public IReadOnlyList<WeaponData> Weapons { get; } = weapons;

    public IReadOnlyList<ShellData> Shells { get; } = shells;

    public IReadOnlyDictionary<string, WorldData> Worlds { get; } = worlds;

    public IReadOnlyList<CastleData> Castles { get; } = castles;
}
