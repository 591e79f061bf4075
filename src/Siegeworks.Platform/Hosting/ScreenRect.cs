namespace Siegeworks.Platform.Hosting;

/// <summary>A rectangle of the desktop in screen coordinates, y down: a window's place and size, or a monitor's.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    /// <summary>How many pixels this rectangle shares with <paramref name="other"/>.</summary>
    public long Overlap(ScreenRect other)
    {
        long across = Math.Min(X + (long)Width, other.X + (long)other.Width) - Math.Max(X, other.X);
        long down = Math.Min(Y + (long)Height, other.Y + (long)other.Height) - Math.Max(Y, other.Y);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
