/*
 * Pins where WindowFit.Onto puts a remembered window on the monitors present now. The table pairs
 * kept rectangles with expected ones on a desk of two monitors, one at negative X, and the last
 * test takes a single monitor smaller than the fallback size.
 */
using Siegeworks.Platform.Hosting;

namespace Siegeworks.Tests.Settings;

/// <summary>A window kept from a run before opens wholly on a monitor of today's, whatever changed in between.</summary>
public sealed class WindowFitTests
{
    private const int Smallest = 320;
    private const int FallbackWidth = 1280;
    private const int FallbackHeight = 720;

    /// <summary>A 1920×1080 monitor with a 1280×1024 one to its left, as a desk of two might stand.</summary>
    private static readonly ScreenRect[] TwoMonitors = [new(0, 0, 1920, 1080), new(-1280, 0, 1280, 1024)];

    /// <summary>
    /// The expected numbers follow from the monitor edges. A window 1000 wide at X 1500 would end
    /// at 2500, so X becomes 1920 - 1000 = 920; on the second monitor Y becomes 1024 - 700 = 324.
    /// Centring gives (1920 - 1000) / 2 = 460 and (1080 - 700) / 2 = 190.
    /// </summary>
    public static TheoryData<string, ScreenRect, ScreenRect> Windows => new()
    {
        { "wholly on the first monitor: as kept", new(100, 80, 1600, 900), new(100, 80, 1600, 900) },
        { "wholly on the second monitor: as kept", new(-1200, 50, 1000, 700), new(-1200, 50, 1000, 700) },
        { "over the right edge: moved back in", new(1500, 100, 1000, 700), new(920, 100, 1000, 700) },
        { "mostly on the second, over its bottom: onto it, moved up", new(-1100, 600, 1000, 700), new(-1100, 324, 1000, 700) },
        { "off every monitor: centred on the first at the kept size", new(5000, 5000, 1000, 700), new(460, 190, 1000, 700) },
        { "above every monitor: centred on the first", new(100, -2000, 800, 600), new(560, 240, 800, 600) },
        { "wider than its monitor: the fallback size", new(-1280, 0, 1600, 900), new(-1280, 0, 1280, 720) },
        { "taller than its monitor: the fallback size", new(0, 0, 1000, 1200), new(0, 0, FallbackWidth, FallbackHeight) },
        { "narrower than the smallest window: the fallback size", new(200, 200, 100, 600), new(200, 200, FallbackWidth, FallbackHeight) },
        { "off every monitor and too large: centred at the fallback size", new(-9000, 0, 4000, 3000), new(320, 180, FallbackWidth, FallbackHeight) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_kept_window_opens_wholly_on_the_monitor_it_overlaps_most(string what, ScreenRect kept, ScreenRect opens)
    {
        var fitted = WindowFit.Onto(kept, TwoMonitors, Smallest, FallbackWidth, FallbackHeight);

        Assert.True(opens == fitted, $"{what}: {fitted}");
        // Checks the table as well as the code: an expected rectangle that stuck out of its
        // monitor would fail here even if Onto returned it.
        Assert.Contains(TwoMonitors, m => fitted.X >= m.X && fitted.Y >= m.Y && fitted.X + fitted.Width <= m.X + m.Width && fitted.Y + fitted.Height <= m.Y + m.Height);
    }

    [Fact]
    public void On_a_monitor_smaller_than_the_fallback_size_the_fallback_is_cut_to_the_monitor()
    {
        ScreenRect[] small = [new(0, 0, 1024, 600)];

        // Both the kept 1600×900 and the fallback 1280×720 exceed 1024×600, so the monitor's own
        // size is what remains.
        Assert.Equal(new ScreenRect(0, 0, 1024, 600), WindowFit.Onto(new ScreenRect(0, 0, 1600, 900), small, Smallest, FallbackWidth, FallbackHeight));
    }
}
