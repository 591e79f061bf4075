/*
 * Plays a steady match with one long frame in it and checks what the developer overlay's graph
 * makes of the recorded times. Frames are recorded while the overlay is closed, but the bars and
 * labels are filled only while it is open. The tests therefore build the history first, toggle the
 * overlay, and run one more frame before reading the panel.
 */
using System.Globalization;
using Siegeworks.Game;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Headless;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Tests.Extras;

/// <summary>The developer overlay's graph of the last frames, played through a match on the first castle.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FrameGraphTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    /// <summary>A stutter of this long among frames of one physics step each.</summary>
    private const float StutterSeconds = 0.1f;

    /// <summary>
    /// A full window of steady frames comes first, then the stutter, then ten more frames, so the
    /// stutter lies inside the window and not at its newest edge. The overlay is still closed on
    /// return.
    /// </summary>
    private static HeadlessMatch MatchWithAStutter(out DebugScreen overlay, out FrameGraph panel)
    {
        var m = new HeadlessMatch(Content, level: 0);
        overlay = m.Host.Find("Debug screen").GetRequiredComponent<DebugScreen>();
        panel = m.Host.Find("Frame graph").GetRequiredComponent<FrameGraph>();
        m.Run(FrameGraph.WindowSeconds);
        m.Host.Frame(StutterSeconds);
        m.Frames(10);
        return m;
    }

    /// <summary>
    /// Formats in the current culture, as the panel's labels do, so the expected text follows the
    /// machine's decimal separator.
    /// </summary>
    private static string Ms(double seconds) => (seconds * 1000.0).ToString("0.0", CultureInfo.CurrentCulture);

    [Fact]
    public void Opened_after_a_stutter_the_graph_shows_the_last_seconds_with_the_stutter_cut_and_marked_and_its_labels()
    {
        using var m = MatchWithAStutter(out var overlay, out var panel);
        var frames = m.Host.Services.Frames;
        frames.WorldScale = 0.75f;

        overlay.Toggle();
        m.Frame();

        var graph = panel.graph;
        var bars = Enumerable.Range(0, graph.Count).Select(graph.GetBar).ToArray();
        // Widths are shares of the window, so together they fill 1, and a frame of 0.1 s takes 0.1
        // / WindowSeconds of it.
        Assert.Equal(1f, bars.Sum(b => b.Width), 1e-3f);
        var stutter = Assert.Single(bars, b => b.Clipped);
        Assert.Equal(1f, stutter.Height);
        Assert.Equal(StutterSeconds / FrameGraph.WindowSeconds, stutter.Width, 1e-3f);
        // Height is measured against the budget: a frame that takes exactly the budget reaches
        // ReferenceHeight, and one of half the budget reaches half of it. Bars without width are
        // left out of the comparison below.
        float steady = FrameTime.FixedStep / frames.BudgetSeconds * graph.ReferenceHeight;
        Assert.All(bars.Where(b => !b.Clipped && b.Width > 0f), b => Assert.Equal(steady, b.Height, 1e-3f));
        Assert.Contains(bars, b => b.PartHeight > 0f);

        Assert.Equal($"Budget - {Ms(frames.BudgetSeconds)} ms", panel.budget.Value);
        Assert.Equal($"Worst frame - {Ms(StutterSeconds)} ms", panel.worst.Value);
        Assert.Equal("World - 75 %", panel.world.Value);
        Assert.StartsWith("Worst physics - ", panel.physics.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_graph_shows_and_hides_with_the_overlay_and_is_not_refilled_while_hidden()
    {
        using var m = MatchWithAStutter(out var overlay, out var panel);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(0, panel.graph.Count);

        overlay.Toggle();
        m.Frame();
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Contains(Enumerable.Range(0, panel.graph.Count), i => panel.graph.GetBar(i).Clipped);

        overlay.Toggle();
        // A whole window passes while hidden, enough to push the stutter out of the recorded
        // history. The clipped bar is still there only because the graph kept its old contents;
        // reopening it refills the bars and the stutter is gone.
        m.Run(FrameGraph.WindowSeconds);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.Contains(Enumerable.Range(0, panel.graph.Count), i => panel.graph.GetBar(i).Clipped);
        Assert.Equal($"Worst frame - {Ms(StutterSeconds)} ms", panel.worst.Value);

        overlay.Toggle();
        m.Frame();
        Assert.DoesNotContain(Enumerable.Range(0, panel.graph.Count), i => panel.graph.GetBar(i).Clipped);
    }
}
