using System.Diagnostics.CodeAnalysis;
using Raylib_cs;
using Siegeworks.Desktop.Audio;
using Siegeworks.Desktop.Input;
using Siegeworks.Desktop.Rendering;
using Siegeworks.Desktop.Services;
using Siegeworks.Desktop.Startup;
using Siegeworks.Desktop.Ui;
using Siegeworks.Game;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Replays;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The program once its options are known: checks, the window and the desktop's back ends on the game's host,
/// the window's loop, a clean exit.</summary>
internal static class DesktopApp
{
    public static int Run(DesktopOptions options, BackgroundContent loading, PendingDisplayCheck displayCheck, PendingSettings settings, StartupTimeline timeline)
    {
        timeline.Mark("command line");
        // A refused replay is said before the data folder, its log or the window is touched.
        MatchRecord? replay = null;
        if (options.ReplayFile is { } replayFile && loading.TryTake(out var replayContent, out _)
            && !ReplayFile.TryRead(replayFile, replayContent.Hash, out replay)) return ExitCodes.BadUsage;
        if (!TryPrepareDataFolder(options, out string screenshotsFolder)) return ExitCodes.DataFolderUnusable;
        using var log = new ConsoleLog(Path.Combine(options.DataDirectory, DataDirectory.LogFileName), Path.Combine(options.DataDirectory, DataDirectory.PreviousLogFileName));

        // The surface texture's texels need no window: they are worked out while it opens.
        _ = Task.Run(SurfaceNoise.Prepare);
        if (!displayCheck.TryTake(out var display, out string? problem))
        {
            // What reading the settings said belongs in this run's log too.
            settings.Take(log);
            // Broken content or a castle that is not there is what the player can mend, so it is said first.
            if (!TryTakeContent(loading, options, log, out _, out int failure)) return failure;
            log.Error(problem);
            return ExitCodes.NoDisplay;
        }

        try
        {
            return Play(options, replay, loading, log, screenshotsFolder, display, settings, timeline);
        }
        catch (Exception e)
        {
            // The frame that threw may have changed only part of a player action: the disk keeps the last whole frame.
            log.Error($"Siegeworks stopped on an unexpected error: {e}");
            return ExitCodes.Crash;
        }
        finally
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Blocks until the worker is done. On false the reason has already been reported, and the
    /// caller only has to return the failure code.
    /// </summary>
    private static bool TryTakeContent(BackgroundContent loading, DesktopOptions options, ConsoleLog log, [NotNullWhen(true)] out GameContent? content, out int failure)
    {
        failure = ExitCodes.Success;
        if (!loading.TryTake(out content, out var broken))
        {
            log.Error($"broken content: {broken.Message}");
            failure = ExitCodes.BrokenContent;
            return false;
        }
        // Castles count from 0: with 12 of them, level 11 passes and 12 is refused. Without a
        // level there is nothing to check.
        if (options.Level is { } level && level >= content.Castles.Count)
        {
            Console.Error.WriteLine($"--level: there is no castle {level}; the castles are numbered 0 to {content.Castles.Count - 1}.");
            failure = ExitCodes.BadUsage;
            return false;
        }
        return true;
    }

    private static int Play(DesktopOptions options, MatchRecord? replay, BackgroundContent loading, ConsoleLog log, string screenshotsFolder, DisplayCheck display, PendingSettings pendingSettings, StartupTimeline timeline)
    {
        // Reading the save touches no window either, so it too happens while the window opens.
        var opening = Task.Run(() => new JsonFileStore(Path.Combine(options.DataDirectory, DataDirectory.ProgressFileName), StoredFileKind.Progress, log));
        timeline.Mark(display.Trusted ? "display known" : "display check");
        var settings = new MachineSettings(pendingSettings.Take(log));
        timeline.Mark("settings");
        var start = WindowStart.Choose(options, settings);
        using var audioDevice = new PendingAudioDevice();
        if (!DesktopWindow.TryOpen(start, display, log))
        {
            // A damaged save being set aside is let finish before the program ends.
            Task.WaitAny(opening);
            return ExitCodes.NoDisplay;
        }
        var window = new KeptWindow(settings, start);
        timeline.Mark("window");
        var clock = new SystemClock();
        var shake = new CameraShake(clock);
        using var audio = new RaylibAudio(log, audioDevice);
        timeline.Mark("audio");
        // The shaders and the fonts need only the window, so they are made while the content is still loading.
        var renderer = new SceneRenderer(shake);
        timeline.Mark("renderer");
        using var drawer = new FrameDrawer(renderer, new CanvasRenderer(Path.Combine(AppContext.BaseDirectory, "fonts"), log));
        timeline.Mark("fonts");
        var store = opening.GetAwaiter().GetResult();
        if (!TryTakeContent(loading, options, log, out var content, out int failure)) return failure;
        timeline.Mark($"wait for content and save (content loaded in {loading.Milliseconds} alongside)");
        using var clicks = X11ClickWatcher.TryCreate();
        var services = DesktopServices.Create(options, store, settings, new MouseTouchDevice(clicks), audio, shake, clock, log);
        using var host = new GameHost(services, clock, drawer);
        var debugScreen = SiegeworksGame.Build(host.Scene, content, new GameOptions { Level = options.Level, Replay = replay });
        timeline.Mark("scene");
        LogStarted(services, options);
        new WindowLoop(host, drawer, new WindowActions(services.Actions, debugScreen, window), options, screenshotsFolder).Run(timeline);
        return ExitCodes.Success;
    }

    private static void LogStarted(GameServices services, DesktopOptions options)
    {
        string played = LocalizationManager.SelectedLanguageName;
        string asked = played == services.Language.Name ? "" : $" (asked for {services.Language.Name})";
        services.Log.Info($"Siegeworks started: language {played}{asked}, data in {options.DataDirectory}");
    }

    private static bool TryPrepareDataFolder(DesktopOptions options, out string screenshotsFolder)
    {
        string folder = options.DataDirectory;
        screenshotsFolder = Path.Combine(folder, DataDirectory.ScreenshotsFolderName);
        try
        {
            Directory.CreateDirectory(folder);
            Directory.CreateDirectory(screenshotsFolder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{options.DataDirectoryFoundFrom}: cannot use the folder {folder}: {e.Message}");
            return false;
        }
    }
}
