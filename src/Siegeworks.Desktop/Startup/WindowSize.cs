/*
 * Reads and writes window sizes as text; TryParse accepts only sides from 320 to 16384 pixels.
 */
using System.Globalization;

namespace Siegeworks.Desktop.Startup;

/// <summary>A window size in pixels, written as WxH on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 320;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return false;
        // Signs, spaces, an empty side and numbers beyond int fail here: 1280x720 passes, while
        // -1280x720 and x720 do not.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < Smallest || h < Smallest || w > 16384 || h > 16384) return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
