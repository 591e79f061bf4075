/*
 * Runs each shipped castle through ten seconds of simulated physics with nothing touching it.
 * Stands builds a CastleStage, makes the blocks dynamic with the castle's own mass factor, wakes
 * them, lets them settle and then samples their positions. The two sealed classes only supply the
 * levels, and together their ranges must cover all 24.
 */
using System.Numerics;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Tests.Castles;

/// <summary>Every castle left alone stands, even woken whole as a hit wakes it: after settling, no block creeps and all
/// fall asleep again.</summary>
/// <remarks>Split by world page so the two halves run side by side.</remarks>
public abstract class CastleStandTests
{
    /// <summary>
    /// Settling and watching must add up to 10 seconds, because the failure message and the test
    /// names state that figure.
    /// </summary>
    private const float SettleSeconds = 0.5f;
    private const float WatchSeconds = 9.5f;
    private const float SampleSeconds = 0.5f;
    /// <summary>
    /// One centimetre, as the message multiplies by 100 to print centimetres.
    /// </summary>
    private const float MaxCreep = 0.01f;

    protected static void Stands(int level)
    {
        var castle = ShippedCastles.All[level - 1];
        var stage = new CastleStage(castle);
        stage.StartMatch(castle.MassFactor);
        stage.Run(FrameTime.FixedStep);
        // Waking must come after StartMatch, which makes the blocks dynamic.
        stage.WakeAll();

        stage.Run(SettleSeconds);
        var settled = stage.Positions();
        float worst = 0f;
        int worstBlock = -1;
        // Takes 9.5 / 0.5 = 19 samples; the small slack keeps rounding in t from adding another.
        for (float t = 0f; t < WatchSeconds - 1e-3f; t += SampleSeconds)
        {
            stage.Run(SampleSeconds);
            for (int i = 0; i < settled.Length; i++)
            {
                // Measured from the settled position and not from the last sample, so slow creep
                // adds up instead of slipping under the limit.
                float moved = Vector3.Distance(settled[i], stage.Blocks[i].Transform.Position);
                if (moved > worst) (worst, worstBlock) = (moved, i);
            }
        }

        Assert.True(worst <= MaxCreep, $"{castle.Name}: block {worstBlock} moved {worst * 100f:0.0} cm after settling");
        int awake = stage.Blocks.Count(b => !b.IsSleeping);
        Assert.True(awake == 0, $"{castle.Name}: {awake} of {stage.Blocks.Count} blocks still awake after 10 s");
    }
}

public sealed class FirstPageCastleStandTests : CastleStandTests
{
    public static TheoryData<int> Levels => ShippedCastles.Levels(1, 12);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_castle_of_level_stands_alone_for_ten_seconds(int level) => Stands(level);
}

public sealed class SecondPageCastleStandTests : CastleStandTests
{
    public static TheoryData<int> Levels => ShippedCastles.Levels(13, 24);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_castle_of_level_stands_alone_for_ten_seconds(int level) => Stands(level);
}
