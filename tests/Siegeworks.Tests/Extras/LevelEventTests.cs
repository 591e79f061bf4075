using Siegeworks.Game;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;

namespace Siegeworks.Tests.Extras;

/// <summary>What a match reports: its start at every level up to 40 and at every fifth beyond, and a won match's end
/// by the progress it leaves, naming the castle just played.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LevelEventTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    /// <summary>
    /// Levels run past the number of castles and wrap round, so level 50 is played on castle 50 %
    /// Castles.
    /// </summary>
    private static readonly int Castles = Content.Castles.Count;

    private static string Start(int level) => LevelEvents.Name(LevelEvents.StartPrefix, level);

    private static string End(int castle) => LevelEvents.Name(LevelEvents.EndPrefix, castle);

    /// <summary>
    /// From level 44 the start is silent, but the win leaves 45, a multiple of five, so only the
    /// end is reported. From 45 the start is reported and the win leaves 46, so the end is silent.
    /// A replay leaves the saved level alone: at 45 both events appear, at 44 neither.
    /// </summary>
    public static TheoryData<string, int, int, int, string[]> Matches => new()
    {
        { "the first win", 0, 0, 1, [Start(0), End(0)] },
        { "a win at level 40 leaves 41", 40, 40 % Castles, 1, [Start(40)] },
        { "a win at level 44 leaves 45", 44, 44 % Castles, 1, [End(44 % Castles)] },
        { "a win at level 45 leaves 46", 45, 45 % Castles, 1, [Start(45)] },
        { "a replay won at level 45", 45, 3, 1, [Start(45), End(3)] },
        { "a replay won at level 44", 44, 3, 1, [] },
        { "a replay won at level 12", 12, 5, 1, [Start(12), End(5)] },
        { "a defeat", 7, 7, 0, [Start(7)] },
        { "a defeat at level 50", 50, 50 % Castles, 0, [Start(50)] },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_match_reports_its_start_and_a_won_end_by_the_saved_level(string _, int currentLevel, int castle, int victory, string[] expected)
    {
        var m = new HeadlessMatch(Content, level: null, new MatchSetup { CurrentLevel = currentLevel });
        // Nothing in the game clears them, so an earlier test's match would otherwise have set them already.
        Shoot.comp = false;
        Shoot.comp2 = false;
        GameManager.choosenLevel = castle;
        m.Shoot.menuManager.Play();
        Assert.True(m.RunUntil(() => Shoot.shootMode == Shoot.Aiming, 2f), "the match starts");

        m.Shoot.StopGame(victory);

        Assert.Equal(expected, m.Host.Analytics.Events);
        Assert.True(Shoot.comp);
        Assert.Equal(victory == 1, Shoot.comp2);
    }
}
