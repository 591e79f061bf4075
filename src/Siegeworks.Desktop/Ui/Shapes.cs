using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Siegeworks.Desktop.Ui;

/// <summary>Filled shapes in a widget's own space (y down, units of canvas), with curve detail chosen from the size
/// they will have on screen so that they stay smooth at any scale.</summary>
internal static class Shapes
{
    public static void RoundedRect(float x, float y, float w, float h, float radius, RlColor color, float pixelScale)
    {
        if (w <= 0f || h <= 0f || color.A == 0) return;
        float r = Math.Clamp(radius, 0f, Math.Min(w, h) * 0.5f);
        var rect = new Rectangle(x, y, w, h);
        if (r <= 0f)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }
        Raylib.DrawRectangleRounded(rect, 2f * r / Math.Min(w, h), Segments(r * pixelScale) / 4, color);
    }

    /// <summary>A soft shadow: stacked translucent layers that spread out and fade.</summary>
    public static void Shadow(float x, float y, float w, float h, float radius, float drop, float spread, float alpha, float pixelScale)
    {
        const int layers = 5;
        for (int i = 0; i < layers; i++)
        {
            float grow = spread * (i + 1) / layers;
            var color = new RlColor(20, 10, 4, (int)(255f * alpha / layers));
            RoundedRect(x - grow, y + drop - grow, w + 2f * grow, h + 2f * grow, radius + grow, color, pixelScale);
        }
    }

    public static void Circle(Vector2 center, float radius, RlColor color, float pixelScale)
    {
        if (radius <= 0f || color.A == 0) return;
        Raylib.DrawCircleSector(center, radius, 0f, 360f, Segments(radius * pixelScale), color);
    }

    public static void Ring(Vector2 center, float inner, float outer, float startDegrees, float endDegrees, RlColor color, float pixelScale)
    {
        float share = MathF.Abs(endDegrees - startDegrees) / 360f;
        Raylib.DrawRing(center, inner, outer, startDegrees, endDegrees, Math.Max(4, (int)(Segments(outer * pixelScale) * share)), color);
    }

    /// <summary>An ellipse filling a rectangle.</summary>
    public static void Ellipse(float x, float y, float w, float h, RlColor color, float pixelScale)
    {
        if (w <= 0f || h <= 0f) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(x + w * 0.5f, y + h * 0.5f, 0f);
        Rlgl.Scalef(w * 0.5f, h * 0.5f, 1f);
        Raylib.DrawCircleSector(Vector2.Zero, 1f, 0f, 360f, Segments(Math.Max(w, h) * 0.5f * pixelScale), color);
        Rlgl.PopMatrix();
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Stroke(Vector2 a, Vector2 b, float thickness, RlColor color, float pixelScale)
    {
        Raylib.DrawLineEx(a, b, thickness, color);
        Circle(a, thickness * 0.5f, color, pixelScale);
        Circle(b, thickness * 0.5f, color, pixelScale);
    }

    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RlColor color)
    {
        Raylib.DrawTriangle(a, b, c, color);
        Raylib.DrawTriangle(a, c, d, color);
    }

    /// <summary>Segments for a full circle of <paramref name="pixelRadius"/> pixels: short enough edges to look round.</summary>
    public static int Segments(float pixelRadius) => Math.Clamp((int)(MathF.Sqrt(Math.Max(1f, pixelRadius)) * 6f), 12, 96);

    public static RlColor Mix(RlColor a, RlColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    public static RlColor Scale(RlColor c, float factor) => new(
        (byte)Math.Min(255f, c.R * factor), (byte)Math.Min(255f, c.G * factor), (byte)Math.Min(255f, c.B * factor), c.A);

    public static RlColor WithAlpha(RlColor c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha));
}
