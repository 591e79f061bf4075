/*
 * Simulates machines of different speed to check how the governor picks the scale the world is
 * drawn at. Play closes the loop: the governor gives a scale, a cost function turns it into work
 * time, and the next call sees that time in the report. A governor keeps its state between calls
 * of Play, which lets a test change the load or the choice midway. The checks look at where the
 * scale settles and how often it changes.
 */
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Engine;

public sealed class WorldScaleGovernorTests
{
    private const int FullHdRows = 1080;
    private const float Budget = 1f / 60f;

    /// <summary>A machine whose frame costs <paramref name="fixedShare"/> of the budget whatever the scale, and
    /// <paramref name="pixelShare"/> more at the full scale, shrinking with the pixels.</summary>
    private static Func<int, float, float> Machine(float fixedShare, float pixelShare) =>
        (_, scale) => (fixedShare + pixelShare * scale * scale) * Budget;

    /// <summary>Runs <paramref name="frames"/> frames, each costing what <paramref name="cost"/> gives for its number and
    /// the scale it was drawn at; the scale of every frame.</summary>
    private static float[] Play(WorldScaleGovernor governor, int frames, Func<int, float, float> cost, ResolutionScale choice = ResolutionScale.Auto, int rows = FullHdRows)
    {
        // The cost is filled in after the scale is chosen, so the governor answers to the frame
        // before. The first call sees a report with no work time set.
        var report = new FrameReport { BudgetSeconds = Budget };
        var scales = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            scales[i] = governor.Next(choice, report, rows);
            report.WorkSeconds = cost(i, scales[i]);
        }
        return scales;
    }

    /// <summary>
    /// Counts steps between neighbours, so a slice leaves out a change that falls on its own first
    /// frame.
    /// </summary>
    private static int Changes(ReadOnlySpan<float> scales)
    {
        int changes = 0;
        for (int i = 1; i < scales.Length; i++) if (scales[i] != scales[i - 1]) changes++;
        return changes;
    }

    /// <summary>A second's frames, at 60 a second.</summary>
    private const int Second = 60;

    /// <summary>
    /// At full scale the rows cost 1.5, 2.5 and 1.4 budgets. At half scale the pixel share falls to
    /// a quarter, giving 0.6, 0.7 and 0.725, so a fitting scale exists for each.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.2f)]
    [InlineData(0.1f, 2.4f)]
    [InlineData(0.5f, 0.9f)]
    public void A_steady_overload_is_cut_within_seconds_to_a_scale_that_keeps_the_budget_and_stays(float fixedShare, float pixelShare)
    {
        var cost = Machine(fixedShare, pixelShare);
        var scales = Play(new WorldScaleGovernor(), 60 * Second, cost);

        float settled = scales[3 * Second];
        Assert.True(settled < 1f);
        Assert.True(cost(0, settled) <= WorldScaleGovernor.CutAbove * Budget, $"settled at {settled}, costing {cost(0, settled) / Budget} of the budget");
        // From the third second on, not one change is allowed in the rest of the minute.
        Assert.Equal(0, Changes(scales.AsSpan(3 * Second)));
    }

    [Fact]
    public void Room_raises_the_scale_back_to_the_whole_window()
    {
        var governor = new WorldScaleGovernor();
        Play(governor, 10 * Second, Machine(0.2f, 3f));
        // At 0.75 this load still costs 0.2 + 3 × 0.5625, about 1.89 budgets, so the scale has to
        // go lower.
        Assert.True(governor.Scale < 0.75f);

        // The same governor goes on from its lowered scale; the new load costs 0.6 of the budget
        // at full scale.
        var scales = Play(governor, 10 * Second, Machine(0.2f, 0.4f));

        Assert.Equal(1f, scales[^1]);
        Assert.Equal(0, Changes(scales.AsSpan(5 * Second)));
    }

    [Fact]
    public void Frames_that_alternate_around_the_budget_settle_once_and_do_not_pump()
    {
        // Costs 1.1 budgets at full scale. The factors below make that about 1.46 on even frames
        // and 0.88 on frames 5, 15, 25 and so on; even multiples of five take the first factor.
        var steady = Machine(0.3f, 0.8f);
        // Every other frame a third dearer, every fifth a little cheaper: a busy machine.
        var scales = Play(new WorldScaleGovernor(), 60 * Second, (i, scale) => steady(i, scale) * (i % 2 == 0 ? 1.33f : i % 5 == 0 ? 0.8f : 1f));

        Assert.True(Changes(scales) <= 2, $"{Changes(scales)} changes");
        Assert.Equal(0, Changes(scales.AsSpan(3 * Second)));
    }

    [Theory]
    [InlineData("a level built", 0.4f, 1)]
    [InlineData("a collection of the heap, over a few frames", 0.05f, 4)]
    public void Long_frames_among_frames_that_keep_the_budget_change_nothing(string what, float seconds, int frames)
    {
        var fits = Machine(0.2f, 0.6f);
        // Integer division picks a block of frames: frame 300 alone in the first row, 300 to 303
        // in the second. They cost 24 and 3 budgets, against 0.8 for the others.
        var scales = Play(new WorldScaleGovernor(), 20 * Second, (i, scale) => i / frames == 5 * Second / frames ? seconds : fits(i, scale));

        Assert.True(Array.TrueForAll(scales, s => s == 1f), what);
    }

    [Fact]
    public void A_moment_of_load_from_elsewhere_on_the_machine_changes_nothing()
    {
        var fits = Machine(0.2f, 0.6f);
        // Doubles the cost, from 0.8 to 1.6 budgets, for as many frames as one window holds.
        var scales = Play(new WorldScaleGovernor(), 20 * Second, (i, scale) => fits(i, scale) * (i / WorldScaleGovernor.WindowFrames == 10 ? 2f : 1f));

        Assert.True(Array.TrueForAll(scales, s => s == 1f));
    }

    [Fact]
    public void The_long_frames_of_the_window_opening_do_not_push_the_scale_down()
    {
        var fits = Machine(0.2f, 0.6f);
        var scales = Play(new WorldScaleGovernor(), 10 * Second, (i, scale) => i < WorldScaleGovernor.OpeningFrames ? 0.5f : fits(i, scale));

        Assert.True(Array.TrueForAll(scales, s => s == 1f));
    }

    /// <summary>
    /// The floors fit 360 / rows held between 0.5 and 1: 600 rows give 0.6 and 480 give 0.75, while
    /// 1080 would give 0.33 and stops at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 0.5f)]
    [InlineData(720, 0.5f)]
    [InlineData(600, 0.6f)]
    [InlineData(480, 0.75f)]
    [InlineData(360, 1f)]
    [InlineData(320, 1f)]
    public void However_slow_the_machine_Auto_keeps_to_its_floor(int rows, float floor)
    {
        // The fixed share alone is twice the budget, so no scale can meet it and the governor is
        // pushed to its floor.
        var scales = Play(new WorldScaleGovernor(), 30 * Second, Machine(2f, 6f), rows: rows);

        Assert.Equal(floor, scales[^1], 4);
        Assert.True(Array.TrueForAll(scales, s => s >= floor - 1e-4f));
    }

    [Theory]
    [InlineData(ResolutionScale.Full, 1f)]
    [InlineData(ResolutionScale.ThreeQuarters, 0.75f)]
    [InlineData(ResolutionScale.Half, 0.5f)]
    public void A_fixed_choice_holds_its_share_whatever_the_frames_cost(ResolutionScale choice, float share)
    {
        // At 480 rows Auto would stop at 0.75, so the Half row also shows that a fixed choice is
        // not held to that floor.
        var scales = Play(new WorldScaleGovernor(), 10 * Second, Machine(2f, 6f), choice, rows: 480);

        Assert.True(Array.TrueForAll(scales, s => s == share));
    }

    [Fact]
    public void Auto_chosen_again_takes_over_from_the_fixed_share()
    {
        var governor = new WorldScaleGovernor();
        Play(governor, Second, Machine(0.2f, 0.5f), ResolutionScale.Half);

        var scales = Play(governor, 10 * Second, Machine(0.2f, 0.5f));

        // Auto starts from the share last in force and climbs from there, without a jump to full
        // on its first frame.
        Assert.Equal(0.5f, scales[0]);
        Assert.Equal(1f, scales[^1]);
    }
}
