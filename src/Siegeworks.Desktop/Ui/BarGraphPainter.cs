using Raylib_cs;
using Siegeworks.Platform.UI;

namespace Siegeworks.Desktop.Ui;

/// <summary>A bar graph in its own space (y down, units of canvas): every bar, its lower part and its clip mark as
/// plain rectangles in one pass, then the reference line over them.</summary>
/// <remarks>Neighbouring bars share their edges, so bars narrower than a pixel still tile the graph instead of
/// falling between pixel centres; the line and the marks are kept at least a couple of pixels thick.</remarks>
internal static class BarGraphPainter
{
    private const float LinePixels = 2f;
    private const float MarkPixels = 4f;

    public static void Draw(BarGraph graph, float w, float h, Shade shade, float pixelScale)
    {
        var barColor = shade.Apply(graph.Color);
        var partColor = shade.Apply(graph.PartColor);
        var clipColor = shade.Apply(graph.ClipColor);
        float markHeight = Math.Max(h * 0.06f, MarkPixels / pixelScale);
        float markWidth = MarkPixels / pixelScale;
        for (int i = 0; i < graph.Count; i++)
        {
            var bar = graph.GetBar(i);
            if (bar.Width <= 0f) continue;
            float x = bar.Left * w, width = bar.Width * w;
            float top = h * (1f - bar.Height);
            Raylib.DrawRectangleRec(new Rectangle(x, top, width, h - top), barColor);
            if (bar.PartHeight > 0f) Raylib.DrawRectangleRec(new Rectangle(x, h * (1f - bar.PartHeight), width, h * bar.PartHeight), partColor);
            if (!bar.Clipped) continue;
            // A mark wider than a thin bar stays inside the graph.
            float wide = Math.Max(width, markWidth);
            Raylib.DrawRectangleRec(new Rectangle(Math.Min(x, w - wide), 0f, wide, markHeight), clipColor);
        }
        float line = LinePixels / pixelScale;
        Raylib.DrawRectangleRec(new Rectangle(0f, h * (1f - graph.ReferenceHeight) - line * 0.5f, w, line), shade.Apply(graph.LineColor));
    }
}
