/*
 * Checks how a bar graph turns added samples into bar shapes, with heights and positions given as
 * fractions of the graph. Each sample has a span, which sets its width, a value, which sets its
 * height, and a part of that value. Index 0 is the oldest sample, and the newest one touches the
 * right edge.
 */
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.UI;

public sealed class BarGraphTests
{
    private const float Budget = 0.25f;

    private static BarGraph Graph() => new(8) { Reference = Budget };

    /// <summary>The reference reaches the line at half height, twice it the top; past that the bar is cut and marked.</summary>
    [Theory]
    [InlineData(0.125f, 0f, 0.25f, 0f, false)]
    [InlineData(0.25f, 0.0625f, 0.5f, 0.125f, false)]
    [InlineData(0.5f, 0.125f, 1f, 0.25f, false)]
    [InlineData(1.5f, 0.125f, 1f, 0.25f, true)]
    [InlineData(1.5f, 1.5f, 1f, 1f, true)]
    [InlineData(0.25f, 0.5f, 0.5f, 0.5f, false)]
    public void A_bar_stands_as_tall_as_its_value_against_the_reference_line_and_the_top_cuts_a_spike(float value, float part, float height, float partHeight, bool clipped)
    {
        var graph = Graph();
        graph.Add(0.5f, value, part);

        var bar = graph.GetBar(0);

        Assert.Equal(0.5f, graph.ReferenceHeight);
        // Height is the value over twice the reference, at most 1: 0.125 / 0.5 gives 0.25, while
        // 1.5 / 0.5 is cut to 1 and marked. A value exactly at the top is not marked.
        Assert.Equal(height, bar.Height, 1e-6f);
        // The part uses the same scale but may not rise above its bar: 0.5 would reach 1, yet
        // stays at 0.5 on a bar of that height.
        Assert.Equal(partHeight, bar.PartHeight, 1e-6f);
        Assert.Equal(clipped, bar.Clipped);
    }

    [Fact]
    public void Bars_are_laid_leftwards_from_the_right_edge_by_their_spans_and_the_oldest_is_cut_at_the_left()
    {
        var graph = Graph();
        float[] spans = [0.5f, 0.5f, 0.5f, 0.25f];
        foreach (float s in spans) graph.Add(s, Budget, 0f);

        var shapes = Enumerable.Range(0, graph.Count).Select(graph.GetBar).ToArray();

        // From the right, the newest bar covers 0.75 to 1 and the next 0.25 to 0.75. The second
        // would start at -0.25, so it keeps 0 to 0.25, and the oldest has no width left.
        Assert.Equal([0f, 0f, 0.25f, 0.75f], shapes.Select(b => b.Left));
        Assert.Equal([0f, 0.25f, 0.5f, 0.25f], shapes.Select(b => b.Width));
    }

    [Fact]
    public void A_refilled_graph_starts_again_at_the_right_edge_and_refuses_more_bars_than_it_holds()
    {
        var graph = Graph();
        for (int i = 0; i < graph.Capacity; i++) graph.Add(0.1f, Budget, 0f);
        // The eight spans add up to only 0.8, so it is the number of bars that is limited, not the
        // width they fill.
        Assert.Throws<InvalidOperationException>(() => graph.Add(0.1f, Budget, 0f));

        graph.Clear();
        graph.Add(0.1f, Budget, 0f);

        Assert.Equal(1, graph.Count);
        Assert.Equal(0.9f, graph.GetBar(0).Left, 1e-6f);
        Assert.Equal(0.1f, graph.GetBar(0).Width, 1e-6f);
    }
}
