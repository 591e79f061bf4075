using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Siegeworks.Desktop.Ui;

/// <summary>The mouse gestures of a shot, each a pointer with the trail of its movement, in the icons' unit square
/// (y down).</summary>
internal static class GestureIcons
{
    /// <summary>The outline of an arrow pointer whose tip is at the origin, one unit tall.</summary>
    private static readonly Vector2[] PointerOutline =
    [
        new(0f, 0f), new(0f, 0.72f), new(0.16f, 0.66f), new(0.27f, 0.96f), new(0.41f, 0.9f), new(0.3f, 0.6f), new(0.52f, 0.52f),
    ];

    private const float Trail = 0.055f;

    public static void DragDown(RlColor color, RlColor dark, float px)
    {
        var press = new Vector2(0.4f, 0.12f);
        Shapes.Ring(press, 0.05f, 0.09f, 0f, 360f, color, px);
        Dashes(press + new Vector2(0f, 0.15f), new Vector2(0.4f, 0.56f), 3, color, px);
        Pointer(new Vector2(0.4f, 0.6f), 0.4f, color, dark, px);
    }

    public static void DragSideways(RlColor color, RlColor dark, float px)
    {
        const float y = 0.24f;
        Dashes(new Vector2(0.24f, y), new Vector2(0.76f, y), 3, color, px);
        Raylib.DrawTriangle(new Vector2(0.04f, y), new Vector2(0.2f, y + 0.13f), new Vector2(0.2f, y - 0.13f), color);
        Raylib.DrawTriangle(new Vector2(0.96f, y), new Vector2(0.8f, y - 0.13f), new Vector2(0.8f, y + 0.13f), color);
        Pointer(new Vector2(0.44f, 0.42f), 0.5f, color, dark, px);
    }

    public static void LetGo(RlColor color, RlColor dark, float px)
    {
        var tip = new Vector2(0.2f, 0.5f);
        Rays(tip, 180f, 270f, 3, color, px);
        // The shell's path from the released pointer, rising to the right.
        for (int i = 1; i <= 4; i++)
        {
            float t = i / 5f;
            var at = new Vector2(0.26f + 0.6f * t, 0.42f - 0.42f * t + 0.3f * t * t);
            Shapes.Circle(at, Trail * 0.6f, color, px);
        }
        Shapes.Circle(new Vector2(0.86f, 0.32f), 0.09f, dark, px);
        Shapes.Circle(new Vector2(0.86f, 0.32f), 0.065f, color, px);
        Pointer(tip, 0.46f, color, dark, px);
    }

    public static void Click(RlColor color, RlColor dark, float px)
    {
        var tip = new Vector2(0.38f, 0.3f);
        Rays(tip, 135f, 375f, 5, color, px);
        Pointer(tip, 0.62f, color, dark, px);
    }

    /// <summary>An arrow pointer with its tip at <paramref name="tip"/>, rimmed in the darker colour so that it
    /// stands out over its own trail.</summary>
    private static void Pointer(Vector2 tip, float height, RlColor color, RlColor dark, float px)
    {
        float rim = 0.07f * height;
        for (int i = 0; i < PointerOutline.Length; i++)
        {
            Shapes.Stroke(At(tip, height, i), At(tip, height, (i + 1) % PointerOutline.Length), rim * 2f, dark, px);
        }
        // The head, then the tail, which meets the head along its lower edge.
        Raylib.DrawTriangle(At(tip, height, 0), At(tip, height, 1), At(tip, height, 6), color);
        Shapes.Quad(At(tip, height, 2), At(tip, height, 3), At(tip, height, 4), At(tip, height, 5), color);
    }

    private static Vector2 At(Vector2 tip, float height, int corner) => tip + PointerOutline[corner] * height;

    private static void Dashes(Vector2 from, Vector2 to, int count, RlColor color, float px)
    {
        var step = (to - from) / (count * 2 - 1);
        for (int i = 0; i < count; i++)
        {
            var start = from + step * (2 * i);
            Shapes.Stroke(start, start + step, Trail, color, px);
        }
    }

    /// <summary>Short strokes around a point, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>
    /// (0 to the right, turning down), that say "pressed here".</summary>
    private static void Rays(Vector2 center, float fromDegrees, float toDegrees, int count, RlColor color, float px)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = (fromDegrees + (toDegrees - fromDegrees) * i / (count - 1)) * MathF.PI / 180f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Shapes.Stroke(center + along * 0.11f, center + along * 0.2f, Trail * 0.8f, color, px);
        }
    }
}
