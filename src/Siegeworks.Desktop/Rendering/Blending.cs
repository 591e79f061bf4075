using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Turns blending off for draws that cover what lies under them whole, and back on after.</summary>
/// <remarks>The drawing library blends every draw; a processor-run driver then reads each pixel back and mixes it
/// with nothing, at a cost per pixel and per layer written, even where the source is opaque. Whatever the library
/// has batched is drawn first, under the state it was batched in.</remarks>
internal static class Blending
{
    public static void Off()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    public static void On()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
