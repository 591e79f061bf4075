using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Hands what has been drawn so far to the driver without waiting for it.</summary>
/// <remarks>A driver that shades on the processor's other cores starts on it at once, while this thread goes on
/// submitting the rest of the frame; left to the frame's end, the two take turns. Flushing at every pass was slower
/// than at two: each flush starts a new batch of work that the driver's workers take in order.</remarks>
internal static class DriverFlush
{
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        OpenGl.Flush();
    }
}
