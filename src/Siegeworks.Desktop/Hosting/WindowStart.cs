using Siegeworks.Desktop.Startup;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>How the window opens: at a size, or where a run before left it, and then fullscreen or not.</summary>
/// <remarks>A kept place and size are fitted onto the monitors once the window is up and they are known.</remarks>
internal readonly record struct WindowStart(WindowSize Size, ScreenRect? Kept = null, bool Fullscreen = false)
{
    /// <summary>As the settings keep it, unless the command line says otherwise for this run: --windowed gives the
    /// size and a window, --fullscreen the mode.</summary>
    public static WindowStart Choose(DesktopOptions options, MachineSettings settings)
    {
        var kept = options.Windowed is null ? settings.Window : null;
        var size = options.Windowed ?? (kept is { } window ? WindowSize.Of(window) : DesktopWindow.DefaultSize);
        return new WindowStart(size, kept, options.Fullscreen || (options.Windowed is null && settings.Fullscreen));
    }
}
