/*
 * Paints panels, buttons and knobs as stacks of rounded shapes in the widget's own space, with the
 * top left corner at (0, 0); the caller's matrix places them on screen. Draw picks the method for
 * a style, which paints its shadow first and then layers from the outside in. Frame, rim and lip
 * widths come from the small functions at the end, and ShadowOf derives the shadows from them.
 * Overhang reads the same ShadowOf, and PanelCache sizes its textures by it, so a shadow drawn
 * with other numbers would be cut off there.
 */
using Siegeworks.Platform;
using Siegeworks.Platform.UI;
using RlColor = Raylib_cs.Color;

namespace Siegeworks.Desktop.Ui;

/// <summary>The styled panels and buttons: parchment in a wooden frame, wooden boards, red and green buttons with a
/// raised lip and a highlight, each on a soft shadow.</summary>
internal static class PanelPainter
{
    /// <summary>
    /// PanelCache keeps the result under a key made of these arguments, so the picture must depend
    /// on nothing else that can change while a panel stands still.
    /// </summary>
    public static void Draw(PanelStyle style, float w, float h, float radius, Color tint, Shade shade, float pixelScale)
    {
        switch (style)
        {
            case PanelStyle.Parchment:
                Parchment(w, h, radius, tint, shade, pixelScale);
                break;
            case PanelStyle.WoodFrame:
                Wood(w, h, radius, tint, shade, pixelScale);
                break;
            case PanelStyle.RedButton:
                Button(w, h, radius, Multiply(UiPalette.Red, tint), shade, pixelScale);
                break;
            case PanelStyle.GreenButton:
                Button(w, h, radius, Multiply(UiPalette.Green, tint), shade, pixelScale);
                break;
            case PanelStyle.GoldButton:
                Button(w, h, radius, Multiply(UiPalette.Gold, tint), shade, pixelScale);
                break;
            default:
                // Other styles are a flat rounded rectangle with no shadow, which matches the
                // zeros ShadowOf gives them.
                Shapes.RoundedRect(0f, 0f, w, h, radius, shade.Apply(tint), pixelScale);
                break;
        }
    }

    /// <summary>How far the style's shadow reaches past its rectangle: to either side, above and below.</summary>
    public static (float Side, float Above, float Below) Overhang(PanelStyle style, float w, float h)
    {
        var (drop, spread) = ShadowOf(style, w, h);
        // The shadow spreads evenly but is shifted down by the drop, so it reaches less far above
        // and further below. A 400 by 300 parchment has a frame of 18, a drop of 14.4 and a spread
        // of 21.6: 21.6 to the sides, 7.2 above and 36 below.
        return (spread, Math.Max(0f, spread - drop), spread + drop);
    }

    /// <summary>A round knob: a slider's handle, a toggle's dot.</summary>
    public static void Knob(float w, float h, Color tint, Shade shade, float pixelScale)
    {
        // The knob stays round in an oblong rectangle: it takes the shorter side as its diameter
        // and is centred along the longer one.
        float d = Math.Min(w, h);
        float x = (w - d) * 0.5f, y = (h - d) * 0.5f;
        Shapes.Ellipse(x, y + d * 0.08f, d, d, new RlColor(20, 10, 4, (int)(90 * tint.A)), pixelScale);
        Shapes.Ellipse(x, y, d, d, shade.Apply(UiPalette.DarkWood, tint.A), pixelScale);
        float inset = d * 0.14f;
        Shapes.Ellipse(x + inset, y + inset, d - 2f * inset, d - 2f * inset, shade.Apply(Multiply(UiPalette.Parchment, tint)), pixelScale);
        Shapes.Ellipse(x + d * 0.3f, y + d * 0.22f, d * 0.4f, d * 0.2f, new RlColor(255, 255, 255, (int)(110 * tint.A)), pixelScale);
    }

    /// <summary>
    /// The tint's colour reaches the paper and its edge; the wooden frame takes just the tint's
    /// alpha, so it fades with the panel but keeps its hue.
    /// </summary>
    private static void Parchment(float w, float h, float radius, Color tint, Shade shade, float pixelScale)
    {
        float frame = ParchmentFrame(w, h);
        var (drop, spread) = ShadowOf(PanelStyle.Parchment, w, h);
        Shapes.Shadow(0f, 0f, w, h, radius, drop, spread, 0.55f * tint.A, pixelScale);
        Shapes.RoundedRect(0f, 0f, w, h, radius, shade.Apply(UiPalette.DarkWood, tint.A), pixelScale);
        // Inset by 0.25 of the frame at the sides, 0.2 at the top and 0.3 at the bottom, so the
        // dark edge is heaviest below.
        Shapes.RoundedRect(frame * 0.25f, frame * 0.2f, w - frame * 0.5f, h - frame * 0.5f, radius - frame * 0.2f, shade.Apply(UiPalette.Wood, tint.A), pixelScale);
        Shapes.RoundedRect(frame * 0.3f, frame * 0.25f, w - frame * 0.6f, frame * 0.3f, frame * 0.15f, new RlColor(255, 220, 170, (int)(60 * tint.A)), pixelScale);

        // A radius smaller than the frame would give a negative value here; the floor of 2 keeps
        // the paper's corners slightly rounded.
        float inner = Math.Max(2f, radius - frame);
        var paper = Multiply(UiPalette.Parchment, tint);
        var edge = Multiply(UiPalette.ParchmentShade, tint);
        Shapes.RoundedRect(frame, frame, w - 2f * frame, h - 2f * frame, inner, shade.Apply(edge), pixelScale);
        // Three nested sheets go from edge colour to paper in steps of 0.45 of the frame; for a
        // frame of 18 they are inset by 18, 26.1 and 34.2. On a tiny panel an inner sheet's size
        // can drop below zero, and RoundedRect then skips it: at 20 units wide the last would be
        // -2.8.
        float soft = frame * 0.45f;
        Shapes.RoundedRect(frame + soft, frame + soft, w - 2f * (frame + soft), h - 2f * (frame + soft), inner, shade.Apply(Color.Lerp(edge, paper, 0.6f)), pixelScale);
        Shapes.RoundedRect(frame + soft * 2f, frame + soft * 2f, w - 2f * (frame + soft * 2f), h - 2f * (frame + soft * 2f), inner, shade.Apply(paper), pixelScale);
    }

    private static void Wood(float w, float h, float radius, Color tint, Shade shade, float pixelScale)
    {
        float rim = WoodRim(w, h);
        var (drop, spread) = ShadowOf(PanelStyle.WoodFrame, w, h);
        Shapes.Shadow(0f, 0f, w, h, radius, drop, spread, 0.45f * tint.A, pixelScale);
        Shapes.RoundedRect(0f, 0f, w, h, radius, shade.Apply(UiPalette.DarkWood, tint.A), pixelScale);
        var face = Multiply(UiPalette.Wood, tint);
        Shapes.RoundedRect(rim, rim, w - 2f * rim, h - 2f * rim, Math.Max(1f, radius - rim), shade.Apply(face), pixelScale);
        // A half-transparent lighter sheet over the top 45 percent of the face, which leaves the
        // lower part darker.
        Shapes.RoundedRect(rim, rim, w - 2f * rim, (h - 2f * rim) * 0.45f, Math.Max(1f, radius - rim), Shapes.WithAlpha(shade.Apply(Color.Lerp(face, Color.White, 0.25f)), 0.5f), pixelScale);
        float grain = Math.Max(1f, rim * 0.25f);
        for (int i = 1; i <= 2; i++)
        {
            // The grain lines start one and two thirds of the way down the face, set in from its
            // sides by one more rim.
            float y = rim + (h - 2f * rim) * (i / 3f);
            Shapes.RoundedRect(rim * 2f, y, w - rim * 4f, grain, grain * 0.5f, Shapes.WithAlpha(shade.Apply(UiPalette.DarkWood), 0.35f), pixelScale);
        }
    }

    private static void Button(float w, float h, float radius, Color face, Shade shade, float pixelScale)
    {
        float lip = ButtonLip(h);
        // The three button colours share one entry in ShadowOf, so RedButton stands for them all.
        // Giving one its own shadow means passing the style in here.
        var (drop, spread) = ShadowOf(PanelStyle.RedButton, w, h);
        Shapes.Shadow(0f, 0f, w, h, radius, drop, spread, 0.5f * face.A, pixelScale);
        Shapes.RoundedRect(0f, 0f, w, h, radius, shade.Apply(Color.Lerp(face, UiPalette.DarkWood, 0.55f)), pixelScale);
        float border = Math.Max(2f, lip * 0.35f);
        // The face ends one lip above the bottom, where the darker base shows as the raised edge.
        // At height 60 the lip is 5.4 and the border 2, so the face runs from 2 to 54.6.
        Shapes.RoundedRect(border, border, w - 2f * border, h - border - lip, radius - border, shade.Apply(face), pixelScale);
        Shapes.RoundedRect(border * 2f, border * 1.6f, w - 4f * border, (h - lip) * 0.42f, Math.Max(1f, radius - border * 2f), Shapes.WithAlpha(shade.Apply(Color.Lerp(face, Color.White, 0.45f)), 0.45f), pixelScale);
    }

    /// <summary>How far each style's shadow falls below it and how far it spreads.</summary>
    private static (float Drop, float Spread) ShadowOf(PanelStyle style, float w, float h) => style switch
    {
        PanelStyle.Parchment => (ParchmentFrame(w, h) * 0.8f, ParchmentFrame(w, h) * 1.2f),
        PanelStyle.WoodFrame => (WoodRim(w, h) * 0.6f, WoodRim(w, h)),
        PanelStyle.RedButton or PanelStyle.GreenButton or PanelStyle.GoldButton => (ButtonLip(h) * 0.9f, ButtonLip(h) * 1.1f),
        _ => (0f, 0f),
    };

    /// <summary>
    /// Follows the shorter side within limits: 6 up to a side of 100, and 22 from about 367 on.
    /// </summary>
    private static float ParchmentFrame(float w, float h) => Math.Clamp(Math.Min(w, h) * 0.06f, 6f, 22f);

    private static float WoodRim(float w, float h) => Math.Clamp(Math.Min(w, h) * 0.08f, 3f, 12f);

    /// <summary>
    /// Depends on height alone, so buttons of one height have the same lip whatever their width.
    /// </summary>
    private static float ButtonLip(float h) => Math.Clamp(h * 0.09f, 3f, 12f);

    /// <summary>
    /// A tint channel of 1 leaves the colour as it is, and alphas multiply too, so a tint can fade
    /// what it colours.
    /// </summary>
    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
