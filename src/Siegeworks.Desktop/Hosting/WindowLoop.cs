using System.Diagnostics;
using Raylib_cs;
using Siegeworks.Desktop.Startup;
using Siegeworks.Platform.Hosting;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The window's frames until the player closes it: the host's frame with the window's own actions, screenshots, the
/// frame cap, the automated checks' exit, the start-up line once the first frame is shown and the heap settling between
/// frames.</summary>
internal sealed class WindowLoop
{
    private readonly GameHost host;
    private readonly WindowActions window;
    private readonly DesktopOptions options;
    private readonly string screenshotsFolder;
    private readonly FramePacer pacer;
    private readonly Stopwatch running = new();
    private bool lastFrame;

    public WindowLoop(GameHost host, FrameDrawer drawer, WindowActions window, DesktopOptions options, string screenshotsFolder)
    {
        this.host = host;
        this.window = window;
        this.options = options;
        this.screenshotsFolder = screenshotsFolder;
        pacer = new FramePacer(host.Services.Settings, options.MaxFps, host.Services.Frames);
        drawer.BeforePresent = BeforePresent;
        drawer.AfterPresent = pacer.PictureShown;
    }

    public void Run(StartupTimeline timeline)
    {
        var log = host.Services.Log;
        var settler = HeapSettler.OfThisProcess(NativeHeap.Trim);
        running.Start();
        host.Loop.InputPolled += window.Answer;
        bool firstFrame = true;
        while (!Raylib.WindowShouldClose() && !host.Services.Quit.IsRequested)
        {
            host.Frame();
            if (firstFrame)
            {
                timeline.Mark("first frame");
                log.Info(timeline.Summary());
                firstFrame = false;
            }
            if (lastFrame) break;
            settler.EndFrame();
        }
        window.KeepWindow();
        // Whatever changed since the last frame's end (a close before the first frame) is kept too.
        host.Services.Store.Commit();
        host.Services.Settings.Store.Commit();
        log.Info("Siegeworks closed");
    }

    /// <summary>The player's screenshot and the automated checks' last one, of the picture about to be shown, before the
    /// pacer's look at the whole picture.</summary>
    private void BeforePresent()
    {
        var log = host.Services.Log;
        if (window.ScreenshotAsked) Screenshots.Save(Screenshots.NewPath(screenshotsFolder, host.Services.LocalTime.Now), log);
        lastFrame = options.ExitAfterSeconds is { } seconds && running.Elapsed.TotalSeconds >= seconds;
        if (lastFrame && options.ScreenshotPath is { } path) Screenshots.Save(path, log);
        pacer.PictureWhole();
    }
}
