using Raylib_cs;
using Siegeworks.Platform.UI;

namespace Siegeworks.Desktop.Ui;

/// <summary>The focus ring: a gold rounded frame just outside the focused control, edged dark so that it reads on
/// parchment and on the sky alike.</summary>
internal static class FocusRingPainter
{
    /// <summary>The gold line's width and its gap from the control, as shares of the screen's height.</summary>
    private const float LineShare = 1f / 240f;
    private const float GapShare = 1f / 270f;

    private static readonly Color Edge = new(40, 22, 8, 200);

    /// <param name="canvasRect">The control's bounds on its canvas, y up.</param>
    /// <param name="pixelsPerUnit">Screen pixels per canvas unit.</param>
    /// <param name="screenHeight">The screen's height in pixels.</param>
    public static void Draw(UiRect canvasRect, float pixelsPerUnit, int screenHeight)
    {
        var screenRect = new UiRect(canvasRect.X * pixelsPerUnit, canvasRect.Y * pixelsPerUnit, canvasRect.Width * pixelsPerUnit, canvasRect.Height * pixelsPerUnit);
        float line = Math.Max(2f, screenHeight * LineShare);
        float gap = screenHeight * GapShare;
        float grow = gap + line;
        var frame = new Rectangle(screenRect.X - grow, screenHeight - screenRect.YMax - grow, screenRect.Width + 2f * grow, screenRect.Height + 2f * grow);
        float radius = Math.Min(frame.Width, frame.Height) * 0.25f;
        int segments = Shapes.Segments(radius) / 4;
        float roundness = 2f * radius / Math.Min(frame.Width, frame.Height);
        var outer = new Rectangle(frame.X - 1f, frame.Y - 1f, frame.Width + 2f, frame.Height + 2f);
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, segments, line + 2f, Edge);
        Raylib.DrawRectangleRoundedLinesEx(frame, roundness, segments, line, Shade.None.Apply(UiPalette.Gold));
    }
}
