namespace Siegeworks.Game.Progress;

/// <summary>Which child of a template's root holds what; the game walks templates by these indices.</summary>
public static class TemplateChildren
{
    public const int WeaponLaunchPoint = 1;
    public const int WeaponAimPoint = 2;
    public const int WeaponMovingPart = 3;

    public const int ShellBlast = 0;
    public const int ShellFuseGlow = 2;

    public const int CastleBlocks = 0;
    public const int CastleDead = 1;
    public const int CastleMenSpawns = 2;
    public const int CastleKingSpawns = 3;
}
