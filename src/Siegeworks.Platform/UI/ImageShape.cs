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
}
