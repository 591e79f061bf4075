namespace Siegeworks.Platform.Rendering;

/// <summary>How a surface is shaded.</summary>
public enum Surface
{
    Plain,
    Stone,
    Wood,
    Cloth,
    Metal,
    Foliage,
    Ground,

    /// <summary>Gives light of its own: flames, glows, the moon.</summary>
    Glow,
}

/// <summary>A surface's colour and kind; the renderer batches by mesh and material.</summary>
public sealed record Material(string Name, Color Color, Surface Surface = Surface.Plain)
{
    public static Material Default { get; } = new("Default", new Color(0.8f, 0.8f, 0.8f));
}
