/*
 * Draws one icon per call of Draw, which moves and scales raylib's matrix so that the square from
 * (0, 0) to (1, 1) lands on the icon's place, then hands over to the method for that icon. The
 * methods below give positions as shares of the icon's size and paint back to front, so the order
 * of their calls decides what covers what. The matrix is pushed first and popped last, so the
 * caller's own transform comes back unchanged. As y points down, angles grow clockwise on screen:
 * 0 is right, 90 down, 180 left and 270 up.
 */
using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.UI;
using RlColor = Raylib_cs.Color;

namespace Siegeworks.Desktop.Ui;

/// <summary>The icons, drawn with shapes in a unit square (y down) scaled to the icon's size, so they are crisp at
/// any size. Each takes a main colour and derives its darker rim from it.</summary>
internal static class IconPainter
{
    /// <summary>
    /// An icon without a case below draws nothing, and the matrix is still restored.
    /// </summary>
    public static void Draw(Icon icon, float x, float y, float size, RlColor color, float pixelScale)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0f);
        Rlgl.Scalef(size, size, 1f);
        // Shapes picks curve detail from radii in screen pixels, so the scale must include the
        // icon's size. At size 40 and 2 pixels per unit, px is 80; the coin's 0.5 radius is then
        // 40 pixels and gets 37 segments.
        float px = pixelScale * size;
        var dark = Shapes.Scale(color, 0.6f);
        // White takes the colour's own alpha, so the mix brightens a faded icon without making it
        // more opaque.
        var light = Shapes.Mix(color, new RlColor(255, 255, 255, (int)color.A), 0.45f);
        switch (icon)
        {
            case Icon.Coin: Coin(color, dark, light, px); break;
            case Icon.Star: Star(color, dark, light); break;
            case Icon.Lock: Lock(color, dark, px); break;
            case Icon.Speaker: SwitchIcons.Speaker(true, color, dark, px); break;
            case Icon.SpeakerOff: SwitchIcons.Speaker(false, color, dark, px); break;
            case Icon.Vibration: SwitchIcons.Vibration(true, color, dark, px); break;
            case Icon.VibrationOff: SwitchIcons.Vibration(false, color, dark, px); break;
            case Icon.Sun: SwitchIcons.Sun(true, color, dark, px); break;
            case Icon.SunOff: SwitchIcons.Sun(false, color, dark, px); break;
            case Icon.Gear: Gear(color, px); break;
            case Icon.ArrowRight: Arrow(0f, color); break;
            case Icon.ArrowDown: Arrow(90f, color); break;
            case Icon.ArrowLeft: Arrow(180f, color); break;
            case Icon.ArrowUp: Arrow(270f, color); break;
            case Icon.DragDown: GestureIcons.DragDown(color, dark, px); break;
            case Icon.DragSideways: GestureIcons.DragSideways(color, dark, px); break;
            case Icon.LetGo: GestureIcons.LetGo(color, dark, px); break;
            case Icon.Click: GestureIcons.Click(color, dark, px); break;
            case Icon.Check: Check(color, px); break;
            case Icon.Cross: Cross(color, px); break;
            case Icon.Play: Play(color); break;
            case Icon.Pause: Pause(color, px); break;
            case Icon.Restart: Restart(color, px); break;
            case Icon.Home: Home(color, dark, px); break;
        }
        Rlgl.PopMatrix();
    }

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    private static Vector2 P(float x, float y) => new(x, y);

    private static void Coin(RlColor color, RlColor dark, RlColor light, float px)
    {
        // The face's centre sits 0.03 above the rim's, which leaves 0.09 of dark rim at the bottom
        // but 0.03 at the top, as if the coin had thickness.
        Shapes.Circle(Center, 0.5f, dark, px);
        Shapes.Circle(P(0.5f, 0.47f), 0.44f, color, px);
        Shapes.Ring(P(0.5f, 0.47f), 0.29f, 0.34f, 0f, 360f, Shapes.WithAlpha(dark, 0.8f), px);
        Shapes.Circle(P(0.5f, 0.47f), 0.29f, Shapes.Mix(color, light, 0.35f), px);
        // From 200 to 260 degrees is the upper left, where the glint lies.
        Shapes.Ring(P(0.5f, 0.47f), 0.36f, 0.41f, 200f, 260f, Shapes.WithAlpha(light, 0.9f), px);
        StarShape(P(0.5f, 0.48f), 0.17f, 0.075f, Shapes.WithAlpha(dark, 0.75f));
    }

    private static void Star(RlColor color, RlColor dark, RlColor light)
    {
        // The rim is a larger star behind the face, not an outline, so the two sizes set its
        // width.
        StarShape(P(0.5f, 0.53f), 0.52f, 0.24f, dark);
        StarShape(P(0.5f, 0.52f), 0.42f, 0.19f, color);
        StarShape(P(0.46f, 0.44f), 0.16f, 0.07f, Shapes.WithAlpha(light, 0.8f));
    }

    private static void StarShape(Vector2 center, float outer, float inner, RlColor color)
    {
        // Ten triangles fan out from the centre, one for each edge between an outer and an inner
        // point. The last asks for point 10, a full turn on from point 0, so the outline closes.
        // Passing b before a makes them counter-clockwise on screen, the order raylib expects.
        for (int i = 0; i < 10; i++)
        {
            Vector2 a = StarPoint(center, i, outer, inner), b = StarPoint(center, i + 1, outer, inner);
            Raylib.DrawTriangle(center, b, a, color);
        }
    }

    private static Vector2 StarPoint(Vector2 center, int index, float outer, float inner)
    {
        // Starting at -90 degrees puts point 0 straight up, and steps of 36 degrees alternate tips
        // (even) with notches (odd). Point 1 is therefore a notch at -54 degrees.
        float angle = -MathF.PI / 2f + index * MathF.PI / 5f;
        float r = index % 2 == 0 ? outer : inner;
        return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
    }

    private static void Lock(RlColor color, RlColor dark, float px)
    {
        // The half ring spans x 0.26 to 0.35 and 0.65 to 0.74, the same as the two legs below it,
        // so its radii and the legs must change together. The legs end at 0.52, inside the body
        // that starts at 0.47, which hides the joint.
        Shapes.Ring(P(0.5f, 0.42f), 0.15f, 0.24f, 180f, 360f, color, px);
        Raylib.DrawRectangleRec(new Rectangle(0.26f, 0.42f, 0.09f, 0.1f), color);
        Raylib.DrawRectangleRec(new Rectangle(0.65f, 0.42f, 0.09f, 0.1f), color);
        Shapes.RoundedRect(0.16f, 0.47f, 0.68f, 0.47f, 0.08f, color, px);
        Shapes.Circle(P(0.5f, 0.65f), 0.07f, dark, px);
        Shapes.Quad(P(0.47f, 0.66f), P(0.53f, 0.66f), P(0.55f, 0.82f), P(0.45f, 0.82f), dark);
    }

    private static void Gear(RlColor color, float px)
    {
        const int teeth = 8;
        for (int i = 0; i < teeth; i++)
        {
            float angle = i * MathF.Tau / teeth;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // A quarter turn from along, used to give the tooth its width: 0.09 to either side at
            // the root and 0.065 at the tip.
            var across = new Vector2(-along.Y, along.X);
            Shapes.Quad(
                Center + along * 0.3f - across * 0.09f, Center + along * 0.49f - across * 0.065f,
                Center + along * 0.49f + across * 0.065f, Center + along * 0.3f + across * 0.09f, color);
        }
        // The inner radius of 0.15 leaves a hole through which the background shows.
        Shapes.Ring(Center, 0.15f, 0.37f, 0f, 360f, color, px);
    }

    private static void Arrow(float degrees, RlColor color)
    {
        Rlgl.PushMatrix();
        // The transforms reach a point in reverse order: the square's centre goes to the origin,
        // is turned there and is moved back. Without the two moves the arrow would swing around
        // the square's corner. The shape points right at 0 degrees, so 90 turns it down.
        Rlgl.Translatef(0.5f, 0.5f, 0f);
        Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        Rlgl.Translatef(-0.5f, -0.5f, 0f);
        Raylib.DrawRectangleRec(new Rectangle(0.14f, 0.4f, 0.42f, 0.2f), color);
        Raylib.DrawTriangle(P(0.48f, 0.14f), P(0.88f, 0.5f), P(0.48f, 0.86f), color);
        Rlgl.PopMatrix();
    }

    private static void Check(RlColor color, float px)
    {
        // Both strokes share the point (0.4, 0.76), where their round ends make a smooth corner.
        Shapes.Stroke(P(0.17f, 0.53f), P(0.4f, 0.76f), 0.14f, color, px);
        Shapes.Stroke(P(0.4f, 0.76f), P(0.84f, 0.26f), 0.14f, color, px);
    }

    private static void Cross(RlColor color, float px)
    {
        Shapes.Stroke(P(0.22f, 0.22f), P(0.78f, 0.78f), 0.15f, color, px);
        Shapes.Stroke(P(0.78f, 0.22f), P(0.22f, 0.78f), 0.15f, color, px);
    }

    /// <summary>
    /// The tip reaches further right than the left edge is inset, but the triangle's centre of mass
    /// is at x 0.47, so it looks centred.
    /// </summary>
    private static void Play(RlColor color) => Raylib.DrawTriangle(P(0.28f, 0.16f), P(0.28f, 0.84f), P(0.85f, 0.5f), color);

    private static void Pause(RlColor color, float px)
    {
        Shapes.RoundedRect(0.24f, 0.18f, 0.18f, 0.64f, 0.05f, color, px);
        Shapes.RoundedRect(0.58f, 0.18f, 0.18f, 0.64f, 0.05f, color, px);
    }

    private static void Restart(RlColor color, float px)
    {
        const float start = 20f, end = 290f, radius = 0.3f;
        // The arc covers 270 degrees and leaves its gap at the upper right, from 290 round to 20.
        Shapes.Ring(Center, radius - 0.06f, radius + 0.06f, start, end, color, px);
        float a = end * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The radial turned a quarter clockwise, which is the way the arc runs at its end. The
        // points below are derived from it, so they follow when the end angle or radius changes.
        var forward = new Vector2(-radial.Y, radial.X);
        var tip = Center + radial * radius + forward * 0.16f;
        Raylib.DrawTriangle(Center + radial * (radius + 0.15f), tip, Center + radial * (radius - 0.15f), color);
    }

    private static void Home(RlColor color, RlColor dark, float px)
    {
        Raylib.DrawTriangle(P(0.5f, 0.1f), P(0.08f, 0.5f), P(0.92f, 0.5f), color);
        // The walls start 0.05 above the roof's lower edge so that no seam shows, and end at 0.88,
        // level with the door.
        Shapes.RoundedRect(0.2f, 0.45f, 0.6f, 0.43f, 0.04f, color, px);
        Shapes.RoundedRect(0.42f, 0.62f, 0.16f, 0.26f, 0.03f, dark, px);
    }
}
