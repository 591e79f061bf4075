using System.Runtime.InteropServices;

namespace Siegeworks.FrameProbe;

/// <summary>Waits for the graphics driver to finish what it was sent, so a pass's time is its drawing and not
/// only its submission.</summary>
/// <remarks>The window's OpenGL context is current on this thread; the driver is the one the window library loaded.</remarks>
internal static partial class DrawingFence
{
    public static void Wait() => glFinish();

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
