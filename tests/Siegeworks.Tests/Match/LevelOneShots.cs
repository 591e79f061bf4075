namespace Siegeworks.Tests.Match;

/// <summary>Shots on the first castle that the match tests play, on seed 1 with the starting catapult and stones.</summary>
internal static class LevelOneShots
{
    /// <summary>The force of the castle's stored winning shot: drawn straight, it brings the king down.</summary>
    public static readonly float KingForce = StoredShots.Of(0).Shots![0][0];

    /// <summary>A short shot turned far aside: it lands wide of the castle and kills nobody.</summary>
    public const float MissForce = 0.45f;

    public const float MissYaw = 20f;
}
