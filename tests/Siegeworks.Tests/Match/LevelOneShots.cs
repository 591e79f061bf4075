namespace Siegeworks.Tests.Match;

/// <summary>Shots on the first castle that the match tests play, on seed 1 with the starting catapult and stones.</summary>
internal static class LevelOneShots
{
    /// <summary>The castle's stored winning shot (see winning-shots.json): drawn straight, it brings the king down.</summary>
    public const float KingForce = 0.65f;

    /// <summary>A short shot turned far aside: it lands wide of the castle and kills nobody.</summary>
    public const float MissForce = 0.45f;

    public const float MissYaw = 20f;
}
