using System.Globalization;
using Siegeworks.Platform.Hosting;

namespace Siegeworks.Desktop.Startup;

/// <summary>A window size in pixels, written as WxH on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 320;
    public const int Largest = 16384;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < Smallest || h < Smallest || w > Largest || h > Largest) return false;
        size = new WindowSize(w, h);
        return true;
    }

    /// <summary>The size of <paramref name="window"/>, brought within the sides a window may have.</summary>
    public static WindowSize Of(ScreenRect window) =>
        new(Math.Clamp(window.Width, Smallest, Largest), Math.Clamp(window.Height, Smallest, Largest));

    public override string ToString() => $"{Width}x{Height}";
}
