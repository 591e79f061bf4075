using Siegeworks.Game;
using Siegeworks.Game.Content.Castles;
using Siegeworks.Game.Headless;

namespace Siegeworks.Benchmarks;

/// <summary>Matches started headless through the match driver, with sound and vibration on.</summary>
internal static class MatchStart
{
    public static GameContent Content { get; } = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    /// <summary>The level whose castle has the most blocks.</summary>
    public static int LargestLevel { get; } = FindLargestLevel();

    public static HeadlessMatch Level(int level, string shells) => new(Content, level, new MatchSetup { Shells = shells });

    /// <summary>Draws the weapon to <paramref name="force"/>, lets go, and waits for the shell to leave it.</summary>
    public static void Fire(HeadlessMatch match, float force)
    {
        if (!match.Fire(force)) throw new InvalidOperationException("The shell never left the weapon.");
    }

    private static int FindLargestLevel()
    {
        var castles = Content.Castles;
        int largest = 0;
        int most = -1;
        for (int i = 0; i < castles.Count; i++)
        {
            int blocks = CastleLayout.Expand(castles[i].Pieces).Blocks.Count;
            if (blocks <= most) continue;
            most = blocks;
            largest = i;
        }
        return largest;
    }
}
