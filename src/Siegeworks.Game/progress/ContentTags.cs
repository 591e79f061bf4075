namespace Siegeworks.Game.Progress;

/// <summary>Tags and layers through which the game logic reads its content.</summary>
public static class ContentTags
{
    public const string Catapult = "Catapult";
    public const string Ballista = "Ballista";
    public const string Ball = "Ball";
    public const string Block = "Block";
    public const string Man = "Man";
    public const string King = "King";
    public const string Stint = "Stint";

    /// <summary>The physics layer of explosive shells.</summary>
    public const int ExplosiveLayer = 8;
}
