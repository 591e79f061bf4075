using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Siegeworks.Desktop.Hosting;

/// <summary>Asks the display for everything the window library needs, and holds the connection it opened until the
/// window is up.</summary>
/// <remarks>The window library shipped with Raylib-cs speaks X11 only, and when it cannot open the display or make an
/// OpenGL context on it, it does not fail: it crashes the process. So we ask first: the display, GLX on it, and an
/// OpenGL 3.3 context. The connection stays open until the library has its own, because an X server whose last
/// client leaves resets itself, and a connection that arrives during the reset is refused: under Xvfb, where our
/// check was the only client, the library's connection a moment later failed about one start in forty. A display that
/// passed before (<see cref="KnownDisplay"/>) is taken at its word, which saves starting the driver twice.</remarks>
internal sealed unsafe partial class DisplayCheck : IDisposable
{
    private const int Attempts = 5;
    private const int FirstRetryMilliseconds = 50;
    private const int GlxRenderType = 0x8011, GlxRgbaBit = 1, GlxDrawableType = 0x8010, GlxWindowBit = 1, GlxDoubleBuffer = 5;
    private const int ContextMajorVersion = 0x2091, ContextMinorVersion = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 1;
    private const int RendererCoreProfileVersion = 0x818A;
    private const string RendererQuery = "GLX_MESA_query_renderer";

    private static bool sawXError;

    // The names that choose which OpenGL driver loads and what it offers: a change to one is another display.
    private static readonly string[] DriverVariablePrefixes = ["LIBGL_", "MESA_", "GALLIUM_", "LP_", "__GLX_", "__GL_", "DRI_"];

    private readonly KnownDisplay? known;
    private readonly string key;
    private nint display;

    private DisplayCheck(nint display, KnownDisplay? known, string key, bool trusted)
    {
        this.display = display;
        this.known = known;
        this.key = key;
        Trusted = trusted;
    }

    /// <summary>True when the display passed before and was not asked again.</summary>
    public bool Trusted { get; }

    /// <summary>Opens and checks the display, or trusts it when <paramref name="known"/> holds it; false, with
    /// <paramref name="problem"/> saying what is missing, when the window cannot be made.</summary>
    public static bool TryOpen(KnownDisplay? known, [NotNullWhen(true)] out DisplayCheck? check, [NotNullWhen(false)] out string? problem)
    {
        check = null;
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            check = new DisplayCheck(0, null, "", trusted: false);
            return true;
        }

        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY is not set. Siegeworks needs a desktop session (or Xvfb) to open its window."
                : "no display: DISPLAY is not set. Siegeworks opens its window through X11; on a Wayland desktop that is XWayland, which sets DISPLAY.";
            return false;
        }

        nint handle;
        try
        {
            handle = Connect();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"no display: the X client library libX11.so.6 cannot be loaded ({e.Message}).";
            return false;
        }
        if (handle == 0)
        {
            problem = $"no display: the X display '{name}' does not answer (asked {Attempts} times). Siegeworks needs a desktop session (or Xvfb) to open its window.";
            return false;
        }

        string key = KeyOf(handle, name);
        if (known?.Holds(key) == true)
        {
            check = new DisplayCheck(handle, known, key, trusted: true);
            return true;
        }

        try
        {
            problem = FindOpenGlProblem(handle, name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"no OpenGL: the OpenGL library libGL.so.1 cannot be loaded ({e.Message}).";
        }
        if (problem is not null)
        {
            _ = XCloseDisplay(handle);
            return false;
        }
        check = new DisplayCheck(handle, known, key, trusted: false);
        return true;
    }

    /// <summary>Call it just before the window library opens its window.</summary>
    public void WindowOpening()
    {
        if (Trusted) known?.Opening();
    }

    /// <summary>Call it once the window is up: the display is known to the next start.</summary>
    public void WindowOpened() => known?.Opened(key, Trusted);

    /// <summary>Lets the connection go; call it once the window library has opened its own.</summary>
    public void Dispose()
    {
        if (display == 0) return;
        _ = XCloseDisplay(display);
        display = 0;
    }

    private static nint Connect()
    {
        int wait = FirstRetryMilliseconds;
        for (int attempt = 1; ; attempt++)
        {
            nint handle = XOpenDisplay(null);
            if (handle != 0 || attempt == Attempts) return handle;
            Thread.Sleep(wait);
            wait *= 2;
        }
    }

    /// <summary>What tells this display from another without starting its driver: its name, the server behind it, whether
    /// it offers GLX, and the variables that steer the driver.</summary>
    private static string KeyOf(nint handle, string name)
    {
        var driverVariables = new List<string>();
        foreach (var entry in Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>())
        {
            string variable = (string)entry.Key;
            if (DriverVariablePrefixes.Any(prefix => variable.StartsWith(prefix, StringComparison.Ordinal))) driverVariables.Add($"{variable}={entry.Value}");
        }
        driverVariables.Sort(StringComparer.Ordinal);
        return string.Join('\n', [
            $"display {name}",
            $"server {Marshal.PtrToStringUTF8(XServerVendor(handle))} {XVendorRelease(handle)}",
            $"glx {XQueryExtension(handle, "GLX", out _, out _, out _)}",
            .. driverVariables]);
    }

    private static string? FindOpenGlProblem(nint handle, string name)
    {
        if (!glXQueryExtension(handle, out _, out _))
            return $"no OpenGL: the X display '{name}' has no GLX extension, which Siegeworks needs to draw.";
        if (!glXQueryVersion(handle, out int major, out int minor) || major < 1 || (major == 1 && minor < 3))
            return $"no OpenGL: the X display '{name}' offers GLX {major}.{minor}; Siegeworks needs GLX 1.3 or newer.";
        if (!CanMakeCoreContext(handle))
            return $"no OpenGL 3.3: the graphics driver for the X display '{name}' cannot make an OpenGL 3.3 context, which Siegeworks draws with.";
        return null;
    }

    /// <remarks>Made as the window library makes it, so a driver that would fail it there fails here instead.
    /// Errors come back as X errors, which would end the process unless caught. A driver that tells the newest core
    /// profile it makes is taken at its word instead: on Mesa's software renderer the context cost the start about 8 ms,
    /// and the window makes its own anyway.</remarks>
    private static bool CanMakeCoreContext(nint handle)
    {
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (create is null) return false;

        int screen = XDefaultScreen(handle);
        int* configAttributes = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0 };
        nint* configs = glXChooseFBConfig(handle, screen, configAttributes, out int count);
        if (configs is null) return false;
        if (count == 0)
        {
            _ = XFree(configs);
            return false;
        }
        if (TryTellCoreVersion(handle, screen, out uint major, out uint minor))
        {
            _ = XFree(configs);
            return major > 3 || (major == 3 && minor >= 3);
        }

        int* contextAttributes = stackalloc int[] { ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, CoreProfileBit, 0 };
        sawXError = false;
        var previous = XSetErrorHandler(&OnXError);
        nint context = create(handle, configs[0], 0, 1, contextAttributes);
        _ = XSync(handle, 0);
        _ = XSetErrorHandler(previous);
        _ = XFree(configs);
        if (context == 0) return false;
        glXDestroyContext(handle, context);
        return !sawXError;
    }

    /// <summary>The newest core profile the screen's driver makes, where it answers GLX_MESA_query_renderer.</summary>
    /// <remarks>The library hands out an address for any name, so the extension is looked for in the screen's list.</remarks>
    private static bool TryTellCoreVersion(nint handle, int screen, out uint major, out uint minor)
    {
        major = minor = 0;
        string? extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(handle, screen));
        if (extensions is null || !extensions.Split(' ').Contains(RendererQuery)) return false;
        var query = (delegate* unmanaged<nint, int, int, int, uint*, int>)glXGetProcAddressARB("glXQueryRendererIntegerMESA");
        if (query is null) return false;
        // Major, minor and release.
        uint* version = stackalloc uint[3];
        if (query(handle, screen, 0, RendererCoreProfileVersion, version) == 0) return false;
        (major, minor) = (version[0], version[1]);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(nint handle, nint error)
    {
        sawXError = true;
        return 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XServerVendor(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XVendorRelease(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryVersion(nint display, out int major, out int minor);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport("libGL.so.1")]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport("libGL.so.1")]
    private static partial void glXDestroyContext(nint display, nint context);
}
