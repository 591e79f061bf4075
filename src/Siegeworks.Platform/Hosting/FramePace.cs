using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Hosting;

/// <summary>What a frame cap comes to on a display: the time a frame may take, whether the display's refresh paces
/// the frames, and the time between the turns the window keeps itself.</summary>
/// <param name="BudgetSeconds">The period of the cap in force; with no cap, the display's period.</param>
/// <param name="VerticalSync">Whether each frame is shown at the display's refresh, which then paces the frames.</param>
/// <param name="TurnSeconds">Seconds between the turns the window waits for itself; 0 waits for nothing.</param>
public readonly record struct FramePace(double BudgetSeconds, bool VerticalSync, double TurnSeconds)
{
    /// <summary>The rate taken for a display that reports none (a virtual screen reports 0).</summary>
    public const int FallbackRate = 60;

    /// <summary>The highest rate believed from a display, and the highest cap the command line takes.</summary>
    public const int HighestRate = 1000;

    /// <summary>Under vertical sync the window's own turns come this share of the display's period apart.</summary>
    /// <remarks>Shorter than the period, they never hold back a frame the display paces (each one ends a period
    /// after the last), and they still bound the rate where the driver ignores the request for vertical sync.</remarks>
    public const double VerticalSyncTurnShare = 0.8;

    /// <summary>The pace for the cap chosen in the settings, or for the command line's <paramref name="maxFps"/>
    /// (0: no cap) where given, on a display that reports <paramref name="displayRate"/> refreshes a second.</summary>
    /// <remarks>A cap at or above a known display rate is the display's own: vertical sync shows every frame whole at
    /// the refresh. A lower cap, or a display whose rate is not known, is kept by the window's own wait without
    /// vertical sync, which would round the cap to a whole fraction of the display's rate.</remarks>
    public static FramePace For(FrameCap cap, int? maxFps, int displayRate)
    {
        bool displayKnown = displayRate is > 0 and <= HighestRate;
        int display = displayKnown ? displayRate : FallbackRate;
        int rate = maxFps ?? RateOf(cap, display);
        if (rate == 0) return new FramePace(1.0 / display, false, 0);
        if (displayKnown && rate >= display) return new FramePace(1.0 / display, true, VerticalSyncTurnShare / display);
        return new FramePace(1.0 / rate, false, 1.0 / rate);
    }

    private static int RateOf(FrameCap cap, int display) => cap switch
    {
        FrameCap.Fps30 => 30,
        FrameCap.Fps60 => 60,
        FrameCap.Fps120 => 120,
        FrameCap.None => 0,
        _ => display,
    };
}
