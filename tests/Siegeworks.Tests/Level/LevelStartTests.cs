/*
 * Starts a headless match on each shipped castle and watches how many physics bodies are awake
 * during its first 50 frames. The peak may not exceed the number of bodies that are not castle
 * blocks.
 */
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Progress;

namespace Siegeworks.Tests.Level;

/// <summary>A castle is built at rest, so it starts asleep and only what something touches wakes.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LevelStartTests
{
    private const int FirstSecondFrames = 50;

    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    public static TheoryData<int> Levels => [.. Enumerable.Range(0, Content.Castles.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_block_of_the_castle_is_awake_in_the_first_second_of_its_level(int level)
    {
        var match = new HeadlessMatch(Content, level);
        var physics = match.Host.Scene.Physics;
        int blocks = match.Manager.currentCastle!.GetChild(TemplateChildren.CastleBlocks).ChildCount;
        // Counted before the first frame: 60 bodies with 45 blocks among them would allow 15
        // awake.
        int allButBlocks = physics.BodyCount - blocks;

        int most = 0;
        for (int i = 0; i < FirstSecondFrames; i++)
        {
            match.Frame();
            // Keeps the peak rather than the last value, so a brief waking that settles again
            // still counts.
            most = Math.Max(most, physics.AwakeBodyCount);
        }

        Assert.True(most <= allButBlocks, $"castle {level}: {most} bodies awake at once, only {allButBlocks} are not blocks");
    }
}
