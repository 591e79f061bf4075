namespace Siegeworks.Game.Match;

/// <summary>What a won match pays and the stars it earns.</summary>
/// <remarks>Each amount is formed in single precision, rounded down, then doubled; a replay pays half (rounded down
/// before the doubling) and no level bonus.</remarks>
public readonly record struct MatchRewards(int Men, int Kings, int Shells, int Level)
{
    /// <summary>The level bonus once every castle has been passed.</summary>
    private const int LateLevelBonus = 240;

    public int Total => Men + Kings + Shells + Level;

    /// <summary>The rewards for winning castle <paramref name="castle"/> (from 0), with <paramref name="currentLevel"/> the saved
    /// progress before this match counts and <paramref name="castles"/> the number of castles.</summary>
    public static MatchRewards Of(int castle, bool replay, int killedMen, int killedKings, int shellsLeft, int currentLevel, int castles)
    {
        int m = 3 * (castle + 1);
        float r = replay ? 0.5f : 1f;
        int men = 2 * (int)MathF.Floor(r * killedMen * (m + 12));
        int kings = 2 * (int)MathF.Floor(r * killedKings * (2 * m + 24));
        int shells = 2 * (int)MathF.Floor(r * (6f + 1.5f * (castle + 1)) * shellsLeft);
        int level = replay ? 0 : 2 * (currentLevel < castles ? 4 * m + 48 : LateLevelBonus);
        return new MatchRewards(men, kings, shells, level);
    }

    /// <summary>The most stars a level gives.</summary>
    public const int MaxStars = 3;

    /// <summary>One star for the win, one for any man killed, one for leaving no man alive.</summary>
    public static int Stars(int killedMen, int menAlive)
    {
        int stars = 1;
        if (killedMen >= 1) stars++;
        if (menAlive == 0) stars++;
        return stars;
    }
}
