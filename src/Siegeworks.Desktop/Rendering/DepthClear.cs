using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Clears only the depth of whatever is being drawn into, leaving its colour.</summary>
/// <remarks>The drawing library clears colour and depth together; once the land and the sky cover every pixel, the
/// colour's half of that is work a processor-run driver does for nothing.</remarks>
internal static class DepthClear
{
    private const uint DepthBufferBit = 0x100;

    public static void Now()
    {
        // Whatever the library has batched belongs before the clear.
        Rlgl.DrawRenderBatchActive();
        OpenGl.Clear(DepthBufferBit);
    }
}
