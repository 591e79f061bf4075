using System.Runtime.InteropServices;

namespace Siegeworks.Desktop.Hosting;

/// <summary>Finds out whether a window can be opened at all.</summary>
/// <remarks>The window library crashes the process when there is no display, so we ask first.</remarks>
internal static partial class DisplayCheck
{
    /// <summary>Null when a display answers; otherwise why none does.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (WaylandSocketExists()) return null;

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set. Siegeworks needs a desktop session (or Xvfb) to open its window.";
        try
        {
            nint handle = XOpenDisplay(null);
            if (handle == 0) return $"no display: the X display '{display}' does not answer. Siegeworks needs a desktop session (or Xvfb) to open its window.";
            _ = XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"no display: the X client library libX11.so.6 cannot be loaded ({e.Message}).";
        }
    }

    private static bool WaylandSocketExists()
    {
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(wayland)) return false;
        if (Path.IsPathRooted(wayland)) return File.Exists(wayland);
        string? runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir) && File.Exists(Path.Combine(runtimeDir, wayland));
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
