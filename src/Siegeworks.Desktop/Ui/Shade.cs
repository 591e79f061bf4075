/*
 * Turns a palette colour into raylib's byte colour: Apply first pulls each channel towards the
 * colour's own grey, then scales by Brightness, leaving alpha to its own factor.
 */
using Siegeworks.Platform;
using RlColor = Raylib_cs.Color;

namespace Siegeworks.Desktop.Ui;

/// <summary>How a subtree is coloured on its way to the screen: darkened while pressed, greyed while disabled.</summary>
internal readonly record struct Shade(float Brightness, float Grey)
{
    public static readonly Shade None = new(1f, 0f);

    public Shade Darker(float factor) => this with { Brightness = Brightness * factor };

    /// <summary>
    /// Brightness compounds with earlier darkening, while Grey is set outright.
    /// </summary>
    public Shade Greyed() => new(Brightness * 0.8f, 0.85f);

    public RlColor Apply(Color c, float alpha = 1f)
    {
        float grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
        float r = (c.R + (grey - c.R) * Grey) * Brightness;
        float g = (c.G + (grey - c.G) * Grey) * Brightness;
        float b = (c.B + (grey - c.B) * Grey) * Brightness;
        return new RlColor(ToByte(r), ToByte(g), ToByte(b), ToByte(c.A * alpha));
    }

    /// <summary>
    /// Adding a half rounds to nearest: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
