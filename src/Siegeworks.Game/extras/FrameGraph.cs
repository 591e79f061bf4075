using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Extras;

/// <summary>The developer overlay's graph of the last seconds' frames: a bar per frame, as wide and as tall as the
/// frame took, its physics steps' share in their own colour and the budget line at half height; beside it the budget,
/// the worst frame and the worst physics time of the window shown, and the world's resolution scale.</summary>
/// <remarks>Refilled every frame while the overlay shows, from the history the loop keeps anyway, so it has the seconds
/// before it was opened; hidden, it does nothing. Debug-only like the overlay's lines, its labels are English in every
/// language.</remarks>
public sealed class FrameGraph : Component
{
    /// <summary>Seconds of frames across the graph.</summary>
    public const float WindowSeconds = 3f;

    public BarGraph graph = null!;
    public Text budget = null!;
    public Text world = null!;
    public Text worst = null!;
    public Text physics = null!;

    private readonly CharLines line = new(64);

    protected override void Update()
    {
        var frames = Services.Frames;
        var history = frames.History;
        float covered = 0f;
        int first = history.Count;
        while (first > 0 && covered < WindowSeconds) covered += history[--first].IntervalSeconds;

        graph.Clear();
        // Until the history covers the window, and where the ring holds less at the highest frame rates, what there
        // is spans the whole graph.
        graph.Span = covered > 0f ? Math.Min(covered, WindowSeconds) : WindowSeconds;
        graph.Reference = frames.BudgetSeconds;
        float worstFrame = 0f, worstPhysics = 0f;
        for (int i = first; i < history.Count; i++)
        {
            var frame = history[i];
            graph.Add(frame.IntervalSeconds, frame.IntervalSeconds, frame.PhysicsSeconds);
            worstFrame = Math.Max(worstFrame, frame.IntervalSeconds);
            worstPhysics = Math.Max(worstPhysics, frame.PhysicsSeconds);
        }

        Write(budget, "Budget - ", frames.BudgetSeconds * 1000.0, "0.0", " ms");
        Write(world, "World - ", frames.WorldScale * 100.0, "0", " %");
        Write(worst, "Worst frame - ", worstFrame * 1000.0, "0.0", " ms");
        Write(physics, "Worst physics - ", worstPhysics * 1000.0, "0.00", " ms");
    }

    private void Write(Text text, string label, double value, string format, string unit)
    {
        line.Clear();
        line.Append(label).Append(value, format).Append(unit);
        text.SetValue(line.Text);
    }
}
