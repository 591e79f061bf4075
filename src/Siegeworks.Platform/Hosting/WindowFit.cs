namespace Siegeworks.Platform.Hosting;

/// <summary>Where a window kept from an earlier run opens: wholly on a monitor, whatever has changed since.</summary>
/// <remarks>Monitors are unplugged or rearranged between runs, and a settings file can be edited by hand: a place off
/// every monitor, or a size a monitor cannot hold or below the smallest window, would open a window the player cannot
/// see or reach.</remarks>
public static class WindowFit
{
    /// <summary>The window on the monitor it overlaps most, moved as little as it takes to lie wholly on it; centred on
    /// the first monitor when it overlaps none. A size that monitor cannot hold, or one below
    /// <paramref name="smallestSide"/>, gives way to <paramref name="fallbackWidth"/> × <paramref name="fallbackHeight"/>,
    /// cut to the monitor.</summary>
    public static ScreenRect Onto(ScreenRect kept, ReadOnlySpan<ScreenRect> monitors, int smallestSide, int fallbackWidth, int fallbackHeight)
    {
        if (monitors.IsEmpty) throw new ArgumentException("A window is fitted onto at least one monitor.", nameof(monitors));
        int best = 0;
        long bestOverlap = 0;
        for (int i = 0; i < monitors.Length; i++)
        {
            long overlap = kept.Overlap(monitors[i]);
            if (overlap <= bestOverlap) continue;
            best = i;
            bestOverlap = overlap;
        }
        var monitor = monitors[best];
        bool fits = kept.Width >= smallestSide && kept.Height >= smallestSide && kept.Width <= monitor.Width && kept.Height <= monitor.Height;
        int width = fits ? kept.Width : Math.Min(fallbackWidth, monitor.Width);
        int height = fits ? kept.Height : Math.Min(fallbackHeight, monitor.Height);
        if (bestOverlap == 0)
            return new ScreenRect(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
        return new ScreenRect(
            Math.Clamp(kept.X, monitor.X, monitor.X + monitor.Width - width),
            Math.Clamp(kept.Y, monitor.Y, monitor.Y + monitor.Height - height),
            width, height);
    }
}
