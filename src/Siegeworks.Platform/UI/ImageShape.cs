namespace Siegeworks.Platform.UI;

public enum ImageShape
{
    /// <summary>A rectangle with <see cref="Image.CornerRadius"/>; square corners at zero.</summary>
    RoundedRectangle,

    /// <summary>An ellipse filling the rectangle; a circle when it is square.</summary>
    Circle,

    /// <summary>The <see cref="Image.Icon"/>, centred in the largest square that fits.</summary>
    Icon,

    /// <summary>A lit picture of <see cref="Image.Picture"/>, rendered once and fitted into the rectangle.</summary>
    Picture,

    /// <summary>A rectangle whose colour covers fully at its left edge and fades to nothing at its right.</summary>
    /// <remarks>Laid over the end of a scrolling view, it lets what scrolls out of view fade away instead of being cut
    /// off; turned half a turn, it fades the other way.</remarks>
    Fade,
}
