using Siegeworks.Platform.Templates;

namespace Siegeworks.Platform.UI;

/// <summary>A coloured shape, an icon or a styled panel filling its rectangle.</summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; }

    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The symbol drawn when <see cref="Shape"/> is <see cref="ImageShape.Icon"/>.</summary>
    public Icon Icon { get; set; }

    public PanelStyle Style { get; set; }

    /// <summary>The object drawn when <see cref="Shape"/> is <see cref="ImageShape.Picture"/>.</summary>
    /// <remarks>A template, not a texture: the window renders its picture, and the headless host needs none.</remarks>
    public Template? Picture { get; set; }

    /// <summary>Draws the <see cref="Picture"/> in the greys of its own light and shade; <see cref="Graphic.Color"/>
    /// then sets only its cover.</summary>
    /// <remarks>A dark tint leaves a silhouette that every object of a like shape shares; greyed but lit, it keeps
    /// what tells it apart while still looking set aside.</remarks>
    public bool Greyed { get; set; }
}
