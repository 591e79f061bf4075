namespace Siegeworks.Game.Content.Data;

/// <summary>The kinds of weapon; the game aims and animates each its own way.</summary>
public enum WeaponKind
{
    Catapult,
    Ballista,
}

/// <summary>One weapon of weapons.json.</summary>
/// <remarks><c>elevation</c>: How far above level, in degrees, the weapon launches its shell. <c>price</c>: What it
/// costs in the store, in coins.</remarks>
public sealed record WeaponData(string Name, WeaponKind Kind, float Power, float Elevation, int Price);
