using System.Runtime.InteropServices;
using Siegeworks.Platform.Input;

namespace Siegeworks.Desktop.Input;

/// <summary>Reads every left-button press and release on X11 as it happens, between two frames.</summary>
/// <remarks>The window library keeps only the button's state at each poll, so a click whose press and release
/// arrive in one poll vanishes. The X input extension reports every raw press and release to any client that
/// asks, on a connection of our own, without disturbing the window's events. Where there is no X server or
/// no such extension the watcher is simply not created.</remarks>
internal sealed unsafe partial class X11ClickWatcher : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly nint display;
    private readonly int extensionOpcode;

    private X11ClickWatcher(nint display, int extensionOpcode)
    {
        this.display = display;
        this.extensionOpcode = extensionOpcode;
    }

    public static X11ClickWatcher? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0) return null;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || !SelectRawButtons(display))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            return new X11ClickWatcher(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands the left-button presses and releases since the last call to <paramref name="finger"/>, in order.</summary>
    /// <remarks>Raw events come from every window on the display: a press counts only while the pointer is over ours,
    /// a release always, so that a drag that leaves the window still ends.</remarks>
    public void Drain(ButtonFinger finger, bool pointerOnWindow)
    {
        var buffer = stackalloc nint[24];
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, buffer);
            var cookie = (EventCookie*)buffer;
            if (cookie->Type != GenericEvent || cookie->Extension != extensionOpcode) continue;
            if (!XGetEventData(display, cookie)) continue;
            var raw = (RawEvent*)cookie->Data;
            if (raw->Detail == LeftButton)
            {
                if (cookie->EventType == RawButtonPress && pointerOnWindow) finger.Press();
                else if (cookie->EventType == RawButtonRelease) finger.Release();
            }
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose() => _ = XCloseDisplay(display);

    private static bool SelectRawButtons(nint display)
    {
        // From 2.1 on, raw events reach us even while the window holds the pointer grab that every press starts.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || (major == 2 && minor < 1)) return false;
        byte* bits = stackalloc byte[3];
        bits[0] = bits[1] = bits[2] = 0;
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        _ = XFlush(display);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public nint Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, nint* eventBuffer);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
