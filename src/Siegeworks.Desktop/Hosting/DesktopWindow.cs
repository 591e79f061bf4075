using Raylib_cs;
using Siegeworks.Desktop.Startup;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The game's one window.</summary>
internal static class DesktopWindow
{
    private const string Title = "Siegeworks";
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    /// <summary>Opens the window on the display that was checked, with its icon; false, logged, when the library could not.</summary>
    public static bool TryOpen(DesktopOptions options, DisplayCheck display, ILog log)
    {
        bool ready;
        // Once the library has its window it holds its own connection, and ours can go.
        using (display) ready = Open(options);
        if (!ready)
        {
            log.Error("no window: the window library could not open its window or its OpenGL context.");
            return false;
        }
        WindowIcon.Apply(log);
        return true;
    }

    public static bool Open(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        var size = options.Windowed ?? new WindowSize(DefaultWidth, DefaultHeight);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(WindowSize.Smallest, WindowSize.Smallest);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        return true;
    }
}
