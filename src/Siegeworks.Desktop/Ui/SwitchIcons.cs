using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Siegeworks.Desktop.Ui;

/// <summary>The settings switches' symbols, each in two states in the icons' unit square (y down): on, with the
/// marks of what it does (sound waves, shaking, rays), and off, without them and struck through.</summary>
internal static class SwitchIcons
{
    public static void Speaker(bool on, RlColor color, RlColor dark, float px)
    {
        Shapes.RoundedRect(0.08f, 0.36f, 0.2f, 0.28f, 0.04f, color, px);
        Shapes.Quad(new Vector2(0.24f, 0.36f), new Vector2(0.52f, 0.14f), new Vector2(0.52f, 0.86f), new Vector2(0.24f, 0.64f), color);
        if (on)
        {
            Shapes.Ring(new Vector2(0.5f, 0.5f), 0.14f, 0.21f, -50f, 50f, color, px);
            Shapes.Ring(new Vector2(0.5f, 0.5f), 0.29f, 0.36f, -50f, 50f, color, px);
        }
        else Strike(color, dark, px);
    }

    public static void Vibration(bool on, RlColor color, RlColor dark, float px)
    {
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(0.33f, 0.14f, 0.34f, 0.72f), 0.3f, 6, 0.07f, color);
        Shapes.Circle(new Vector2(0.5f, 0.76f), 0.035f, color, px);
        if (!on)
        {
            Strike(color, dark, px);
            return;
        }
        for (int side = -1; side <= 1; side += 2)
        {
            float inner = 0.5f + side * 0.25f, outer = 0.5f + side * 0.38f;
            Shapes.Stroke(new Vector2(inner, 0.3f), new Vector2(outer, 0.4f), 0.06f, color, px);
            Shapes.Stroke(new Vector2(outer, 0.4f), new Vector2(inner, 0.5f), 0.06f, color, px);
            Shapes.Stroke(new Vector2(inner, 0.5f), new Vector2(outer, 0.6f), 0.06f, color, px);
            Shapes.Stroke(new Vector2(outer, 0.6f), new Vector2(inner, 0.7f), 0.06f, color, px);
        }
    }

    public static void Sun(bool on, RlColor color, RlColor dark, float px)
    {
        var center = new Vector2(0.5f, 0.5f);
        if (!on)
        {
            Shapes.Ring(center, 0.14f, 0.21f, 0f, 360f, color, px);
            Strike(color, dark, px);
            return;
        }
        Shapes.Circle(center, 0.21f, color, px);
        const int rays = 8;
        for (int i = 0; i < rays; i++)
        {
            float angle = i * MathF.Tau / rays;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Shapes.Stroke(center + along * 0.3f, center + along * 0.42f, 0.07f, color, px);
        }
    }

    /// <summary>The stroke across an icon that is off, on a darker band so that it parts from the shape below.</summary>
    private static void Strike(RlColor color, RlColor dark, float px)
    {
        Vector2 from = new(0.14f, 0.14f), to = new(0.86f, 0.86f);
        Shapes.Stroke(from, to, 0.17f, dark, px);
        Shapes.Stroke(from, to, 0.09f, color, px);
    }
}
