using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Input;

/// <summary>Where the mouse stands, in render pixels with y up, as the game measures the screen.</summary>
internal static class MousePointer
{
    public static Vector2 Position()
    {
        // The mouse reports window coordinates; on a scaled display the render target has more pixels.
        var mouse = Raylib.GetMousePosition();
        int screenW = Math.Max(1, Raylib.GetScreenWidth());
        int screenH = Math.Max(1, Raylib.GetScreenHeight());
        int renderW = Raylib.GetRenderWidth();
        int renderH = Raylib.GetRenderHeight();
        float x = mouse.X * renderW / screenW;
        float y = mouse.Y * renderH / screenH;
        return new Vector2(x, renderH - y);
    }
}
