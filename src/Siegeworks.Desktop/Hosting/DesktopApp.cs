using System.Diagnostics;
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
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The program once its options are known: checks, the window, the frame loop, a clean exit.</summary>
internal static class DesktopApp
{
    private const string Title = "Siegeworks";
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;
    private const int TargetFps = 60;

    public static int Run(DesktopOptions options, BackgroundContent loading, PendingDisplayCheck displayCheck, StartupTimeline timeline)
    {
        timeline.Mark("command line");
        if (!TryPrepareDataFolder(options, out string screenshotsFolder)) return ExitCodes.DataFolderUnusable;
        using var log = new ConsoleLog(Path.Combine(options.DataDirectory, DataDirectory.LogFileName), Path.Combine(options.DataDirectory, DataDirectory.PreviousLogFileName));

        if (!displayCheck.TryTake(out var display, out string? problem))
        {
            // Broken content or a castle that is not there is what the player can mend, so it is said first.
            if (!TryTakeContent(loading, options, log, out _, out int failure)) return failure;
            log.Error(problem);
            return ExitCodes.NoDisplay;
        }

        try
        {
            return Play(options, loading, log, screenshotsFolder, display, timeline);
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

    private static bool TryTakeContent(BackgroundContent loading, DesktopOptions options, ConsoleLog log, [NotNullWhen(true)] out GameContent? content, out int failure)
    {
        failure = ExitCodes.Success;
        if (!loading.TryTake(out content, out var broken))
        {
            log.Error($"broken content: {broken.Message}");
            failure = ExitCodes.BrokenContent;
            return false;
        }
        if (options.Level is { } level && level >= content.Castles.Count)
        {
            Console.Error.WriteLine($"--level: there is no castle {level}; the castles are numbered 0 to {content.Castles.Count - 1}.");
            failure = ExitCodes.BadUsage;
            return false;
        }
        return true;
    }

    private static int Play(DesktopOptions options, BackgroundContent loading, ConsoleLog log, string screenshotsFolder, DisplayCheck display, StartupTimeline timeline)
    {
        // Everything the program reads is found by absolute path; only the library's own captures use this.
        Environment.CurrentDirectory = screenshotsFolder;
        // Reading the save touches no window either, so it too happens while the window opens.
        var opening = Task.Run(() => new JsonFileStore(Path.Combine(options.DataDirectory, DataDirectory.ProgressFileName), log));
        timeline.Mark("display check");
        bool windowReady;
        // Once the library has its window it holds its own connection, and ours can go.
        using (display) windowReady = OpenWindow(options);
        if (!windowReady)
        {
            log.Error("no window: the window library could not open its window or its OpenGL context.");
            // A damaged save being set aside is let finish before the program ends.
            Task.WaitAny(opening);
            return ExitCodes.NoDisplay;
        }
        WindowIcon.Apply(log);
        timeline.Mark("window");
        var clock = new SystemClock();
        var shake = new CameraShake(clock);
        using var audio = new RaylibAudio(log);
        timeline.Mark("audio");
        // The shaders and the fonts need only the window, so they are made while the content is still loading.
        using var renderer = new SceneRenderer(shake);
        timeline.Mark("renderer");
        using var canvas = new CanvasRenderer(Path.Combine(AppContext.BaseDirectory, "fonts"), log);
        timeline.Mark("fonts");
        var store = opening.GetAwaiter().GetResult();
        if (!TryTakeContent(loading, options, log, out var content, out int failure)) return failure;
        timeline.Mark($"wait for content and save (content loaded in {loading.Milliseconds} alongside)");
        using var clicks = X11ClickWatcher.TryCreate();
        var services = new GameServices
        {
            Store = store,
            Touches = new TouchScreen(new MouseTouchDevice(clicks)),
            Actions = new InputActions(new RaylibInputDevice(), ActionBindings.Standard()),
            Audio = audio,
            Vibrator = shake,
            Analytics = new JsonLinesAnalytics(Path.Combine(options.DataDirectory, DataDirectory.AnalyticsFileName), log, clock),
            Language = new OsLanguage(options.Language),
            Random = new SharedRandom(options.Seed),
            Log = log,
            LocalTime = clock,
        };
        var scene = new Scene(services);
        var debugScreen = SiegeworksGame.Build(scene, content, new GameOptions { Level = options.Level });
        timeline.Mark("scene");
        var loop = new GameLoop(scene, clock);
        var window = new WindowActions(services.Actions, debugScreen);
        loop.InputPolled += window.Answer;
        string played = LocalizationManager.SelectedLanguageName;
        string asked = played == services.Language.Name ? "" : $" (asked for {services.Language.Name})";
        log.Info($"Siegeworks started: language {played}{asked}, data in {options.DataDirectory}");

        var settler = HeapSettler.OfThisProcess(NativeHeap.Trim);
        var running = Stopwatch.StartNew();
        bool firstFrame = true;
        while (!Raylib.WindowShouldClose() && !services.Quit.IsRequested)
        {
            loop.RunFrame();
            bool screenshotAsked = window.ScreenshotAsked;

            Raylib.BeginDrawing();
            renderer.Draw(scene, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            canvas.Draw(scene);
            if (screenshotAsked) Screenshots.Save(Screenshots.NewPath(screenshotsFolder, clock.Now), log);
            bool lastFrame = options.ExitAfterSeconds is { } seconds && running.Elapsed.TotalSeconds >= seconds;
            if (lastFrame && options.ScreenshotPath is { } path) Screenshots.Save(path, log);
            Raylib.EndDrawing();
            if (firstFrame)
            {
                timeline.Mark("first frame");
                log.Info(timeline.Summary());
                firstFrame = false;
            }
            if (screenshotAsked) Screenshots.RemoveLibraryCopies(screenshotsFolder, log);
            if (lastFrame) break;
            settler.EndFrame();
        }
        // Whatever changed since the last frame's end (a close before the first frame) is kept too.
        store.Commit();
        log.Info("Siegeworks closed");
        return ExitCodes.Success;
    }

    internal static bool OpenWindow(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        var size = options.Windowed ?? new WindowSize(DefaultWidth, DefaultHeight);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(WindowSize.Smallest, WindowSize.Smallest);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(TargetFps);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        return true;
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
