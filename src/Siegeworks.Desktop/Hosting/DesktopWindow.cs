using Raylib_cs;
using Siegeworks.Desktop.Startup;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The game's one window.</summary>
internal static class DesktopWindow
{
    private const string Title = "Siegeworks";

    public static readonly WindowSize DefaultSize = new(1280, 720);

    /// <summary>Opens the window on the display that was checked, with its icon; false, logged, when the library could not.</summary>
    public static bool TryOpen(WindowStart start, DisplayCheck display, ILog log)
    {
        bool ready;
        // Once the library has its window it holds its own connection, and ours can go.
        using (display)
        {
            display.WindowOpening();
            ready = Open(start);
            if (ready) display.WindowOpened();
        }
        if (!ready)
        {
            log.Error("no window: the window library could not open its window or its OpenGL context.");
            return false;
        }
        WindowIcon.Apply(log);
        return true;
    }

    /// <summary>Opens the window, windowed: <see cref="KeptWindow"/> takes it fullscreen where the start says so.</summary>
    public static bool Open(WindowStart start)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(start.Size.Width, start.Size.Height, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(WindowSize.Smallest, WindowSize.Smallest);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (start.Kept is { } kept) Place(kept);
        return true;
    }

    /// <summary>Where the window stands while windowed.</summary>
    public static ScreenRect Windowed()
    {
        var place = Raylib.GetWindowPosition();
        return new ScreenRect((int)place.X, (int)place.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Puts the window where a run before left it, as far as today's monitors show it whole.</summary>
    private static void Place(ScreenRect kept)
    {
        // The monitors are known only once the library is up, so the window opens at the kept size and is then fitted.
        int count = Raylib.GetMonitorCount();
        if (count == 0) return;
        var monitors = new ScreenRect[count];
        for (int i = 0; i < count; i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            monitors[i] = new ScreenRect((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        var fitted = WindowFit.Onto(kept, monitors, WindowSize.Smallest, DefaultSize.Width, DefaultSize.Height);
        if (fitted.Width != Raylib.GetScreenWidth() || fitted.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
    }
}
