using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Match;

/// <summary>The match controller; for now the weapon and castle the level builder hands it.</summary>
public sealed class Shoot : Component
{
    /// <summary>0 for a catapult, 1 for a ballista: how the weapon's moving part is posed.</summary>
    public static int weaponType;

    public Transform? startVec;
    public Transform? endVec;
    public float weaponPower;
    public Transform? stick;
    public Transform? catapult;
    public int currentMap;
}
