namespace Siegeworks.Game.Content.Data;

/// <summary>The kinds of weapon; the game aims and animates each its own way.</summary>
public enum WeaponKind
{
    Catapult,
    Ballista,
}

/// <summary>One weapon of weapons.json.</summary>
public sealed record WeaponData(string Name, WeaponKind Kind, float Power);
