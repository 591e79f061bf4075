using System.Diagnostics;
using Raylib_cs;
using Siegeworks.Desktop.Rendering;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>Keeps the window's frames to the frame cap in force, and reports what each frame cost apart from the
/// wait for its turn.</summary>
/// <remarks>
/// The cap is read from the settings every frame, so a change there takes effect at once; the command line's cap
/// overrides it for the run. The display's rate is asked for once a second, since asking costs round trips to the
/// display server (0.1 to 0.3 ms); a window moved to another screen follows it within that second.
/// The wait sits between showing a frame and reading the input for the next, as the library's own cap does, so a
/// frame starts from input read at its turn. Waiting to a grid of turns instead of for a period after each frame
/// keeps the rate whole where the system's sleep wakes late: on a busy machine at 60 the library's cap gave a median
/// of 59.1 frames a second and 12.9% of the frames over 20 ms after the last, this wait 59.5 and 11.5%.
/// </remarks>
internal sealed class FramePacer
{
    private const double DisplayAskedEverySeconds = 1.0;

    /// <summary>The system's sleep often wakes a few tenths of a millisecond late: this much before the turn is
    /// spun instead.</summary>
    private const double SpunSeconds = 0.001;

    private const int SpinIterations = 20;

    private readonly MachineSettings settings;
    private readonly int? maxFps;
    private readonly FrameReport report;
    private readonly FrameTurns turns = new();
    private FramePace pace;
    private int displayRate;
    private double displayAskedAt = double.NegativeInfinity;
    private double frameStarted;
    private double drawingDone;

    /// <summary>Paces the window opened last from its first frame; <paramref name="maxFps"/> is the command
    /// line's cap, if any.</summary>
    public FramePacer(MachineSettings settings, int? maxFps, FrameReport report)
    {
        this.settings = settings;
        this.maxFps = maxFps;
        this.report = report;
        frameStarted = Now;
        Follow(frameStarted);
    }

    /// <summary>Call once the picture is whole, before it is shown.</summary>
    /// <remarks>Under vertical sync the driver holds the frame until the display's refresh, in the showing or
    /// later; waiting here for the drawing to finish keeps that hold out of the frame's cost.</remarks>
    public void PictureWhole()
    {
        if (!pace.VerticalSync) return;
        OpenGl.Finish();
        drawingDone = Now;
    }

    /// <summary>Call once the picture is shown: reports the frame and waits for the next one's turn.</summary>
    public void PictureShown()
    {
        double shown = Now;
        report.WorkSeconds = (float)((pace.VerticalSync ? drawingDone : shown) - frameStarted);
        Follow(shown);
        WaitUntil(turns.Next(shown, pace.TurnSeconds));
        frameStarted = Now;
    }

    private void Follow(double now)
    {
        if (now - displayAskedAt >= DisplayAskedEverySeconds)
        {
            displayRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            displayAskedAt = now;
        }
        pace = FramePace.For(settings.FrameCap, maxFps, displayRate);
        report.BudgetSeconds = (float)pace.BudgetSeconds;
        if (pace.VerticalSync == Raylib.IsWindowState(ConfigFlags.VSyncHint)) return;
        if (pace.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private static void WaitUntil(double turn)
    {
        int sleepMilliseconds = (int)((turn - Now - SpunSeconds) * 1000);
        if (sleepMilliseconds > 0) Thread.Sleep(sleepMilliseconds);
        while (Now < turn) Thread.SpinWait(SpinIterations);
    }

    private static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
