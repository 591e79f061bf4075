using System.Diagnostics;
using Raylib_cs;
using Siegeworks.Desktop.Audio;
using Siegeworks.Desktop.Input;
using Siegeworks.Desktop.Rendering;
using Siegeworks.Desktop.Services;
using Siegeworks.Desktop.Startup;
using Siegeworks.Desktop.Ui;
using Siegeworks.Game;
using Siegeworks.Game.Content;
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

    public static int Run(DesktopOptions options)
    {
        if (!TryPrepareDataFolder(options.DataDirectory, out string screenshotsFolder)) return ExitCodes.DataFolderUnusable;
        using var log = new ConsoleLog(Path.Combine(options.DataDirectory, DataDirectory.LogFileName));

        GameContent content;
        try
        {
            content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);
        }
        catch (ContentException e)
        {
            log.Error($"broken content: {e.Message}");
            return ExitCodes.BrokenContent;
        }
        if (options.Level is { } level && level >= content.Castles.Count)
        {
            Console.Error.WriteLine($"--level: there is no castle {level}; the castles are numbered 0 to {content.Castles.Count - 1}.");
            return ExitCodes.BadUsage;
        }

        if (!DisplayCheck.TryOpen(out var display, out string? problem))
        {
            log.Error(problem);
            return ExitCodes.NoDisplay;
        }

        try
        {
            return Play(options, content, log, screenshotsFolder, display);
        }
        catch (Exception e)
        {
            // The store has written every change as it happened, so nothing saved is lost here.
            log.Error($"Siegeworks stopped on an unexpected error: {e}");
            return ExitCodes.Crash;
        }
        finally
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        }
    }

    private static int Play(DesktopOptions options, GameContent content, ConsoleLog log, string screenshotsFolder, DisplayCheck display)
    {
        // Everything the program reads is found by absolute path; only the library's own captures use this.
        Environment.CurrentDirectory = screenshotsFolder;
        bool windowReady;
        // Once the library has its window it holds its own connection, and ours can go.
        using (display) windowReady = OpenWindow(options);
        if (!windowReady)
        {
            log.Error("no window: the window library could not open its window or its OpenGL context.");
            return ExitCodes.NoDisplay;
        }
        var clock = new SystemClock();
        using var audio = new RaylibAudio(log);
        using var clicks = X11ClickWatcher.TryCreate();
        var keys = new KeyPresses();
        var shake = new CameraShake(clock);
        var store = new JsonFileStore(Path.Combine(options.DataDirectory, DataDirectory.ProgressFileName), log);
        var services = new GameServices
        {
            Store = store,
            Touches = new TouchScreen(new MouseTouchDevice(clicks, keys)),
            Audio = audio,
            Vibrator = shake,
            Analytics = new LogAnalytics(log),
            Language = new OsLanguage(options.Language),
            Random = new SharedRandom(options.Seed),
            Log = log,
            LocalTime = clock,
        };
        var scene = new Scene(services);
        SiegeworksGame.Build(scene, content, new GameOptions { Level = options.Level });
        var loop = new GameLoop(scene, clock);
        using var renderer = new SceneRenderer(shake);
        using var canvas = new CanvasRenderer(Path.Combine(AppContext.BaseDirectory, "fonts"), log);
        log.Info($"Siegeworks started: language {services.Language.Name}, data in {options.DataDirectory}");

        var running = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose())
        {
            keys.Read();
            if (keys.TakeFullscreenToggle()) Raylib.ToggleBorderlessWindowed();
            bool screenshotAsked = keys.TakeScreenshot();

            loop.RunFrame();

            Raylib.BeginDrawing();
            renderer.Draw(scene, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            canvas.Draw(scene);
            if (screenshotAsked) Screenshots.Save(Screenshots.NewPath(screenshotsFolder, clock.Now), log);
            bool lastFrame = options.ExitAfterSeconds is { } seconds && running.Elapsed.TotalSeconds >= seconds;
            if (lastFrame && options.ScreenshotPath is { } path) Screenshots.Save(path, log);
            Raylib.EndDrawing();
            if (screenshotAsked) Screenshots.RemoveLibraryCopies(screenshotsFolder, log);
            if (lastFrame) break;
        }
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

    private static bool TryPrepareDataFolder(string folder, out string screenshotsFolder)
    {
        screenshotsFolder = Path.Combine(folder, DataDirectory.ScreenshotsFolderName);
        try
        {
            Directory.CreateDirectory(folder);
            Directory.CreateDirectory(screenshotsFolder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--data-dir: cannot use the folder {folder}: {e.Message}");
            return false;
        }
    }
}
