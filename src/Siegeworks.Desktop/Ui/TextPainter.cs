/*
 * Draw makes one pass over the text, or two with a shadow, which must come first to lie
 * underneath. Lines walks a pen along each laid-out line and scales the atlas measurements from
 * fonts.BaseSize to the layout's size. It only looks glyphs up and never requests missing ones, so
 * the atlases must be refreshed beforehand.
 */
using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.UI;
using RlColor = Raylib_cs.Color;

namespace Siegeworks.Desktop.Ui;

/// <summary>Draws a laid-out text glyph by glyph from the atlases, in the widget's own space (y down).</summary>
internal static class TextPainter
{
    /// <summary>How far, as a share of the line, a stand-in bold glyph is drawn a second time beside itself.</summary>
    private const float EmboldenShare = 0.04f;

    public static void Draw(TextLayout layout, UiFonts fonts, bool bold, RlColor color, bool shadow)
    {
        if (layout.FontSize <= 0f || color.A == 0) return;
        if (shadow)
        {
            var dark = new RlColor(25, 14, 6, (int)(color.A * 0.55f));
            float drop = layout.FontSize * 0.06f;
            Lines(layout, fonts, bold, dark, new Vector2(drop * 0.5f, drop));
        }
        Lines(layout, fonts, bold, color, Vector2.Zero);
    }

    private static void Lines(TextLayout layout, UiFonts fonts, bool bold, RlColor color, Vector2 offset)
    {
        float scale = layout.FontSize / fonts.BaseSize;
        // Centres the text in its line: height 24 with size 20 leaves 2 above.
        float lead = (layout.LineHeight - layout.FontSize) * 0.5f;
        var codepoints = layout.Codepoints;
        var lines = layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = layout.LineLeft(l) + offset.X;
            float y = layout.LineTop(l) + lead + offset.Y;
            int end = line.Start + line.Length;
            for (int i = line.Start; i < end; i++)
            {
                // A codepoint without a glyph draws nothing and does not move the pen.
                if (!fonts.TryGet(codepoints[i], bold, out var g)) continue;
                // The source includes padding on both sides, so a width of just that padding means
                // no shape, as for a space; only the advance counts.
                if (g.Source.Width > 2f * g.Padding)
                {
                    var dest = new Rectangle(x + (g.OffsetX - g.Padding) * scale, y + (g.OffsetY - g.Padding) * scale, g.Source.Width * scale, g.Source.Height * scale);
                    Raylib.DrawTexturePro(g.Texture, g.Source, dest, Vector2.Zero, 0f, color);
                    if (g.Emboldened)
                    {
                        // The second copy thickens the strokes, 2 units to the right at size 50,
                        // without changing the advance.
                        dest.X += layout.FontSize * EmboldenShare;
                        Raylib.DrawTexturePro(g.Texture, g.Source, dest, Vector2.Zero, 0f, color);
                    }
                }
                x += g.Advance * scale;
            }
        }
    }
}
