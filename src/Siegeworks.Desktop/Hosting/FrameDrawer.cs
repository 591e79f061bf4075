using System.Diagnostics;
using Raylib_cs;
using Siegeworks.Desktop.Rendering;
using Siegeworks.Desktop.Ui;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Desktop.Hosting;

/// <summary>Draws a frame in the window: the world, the interface over it, then shows it.</summary>
/// <remarks>The window's loop and the frame probe both draw through it, so the probe measures the frames a player
/// sees. It ends the frame with the library's own steps, showing the picture and then reading the input, rather than
/// the library's frame end, which waits for the library's cap in between: here the window's pacer waits there, and no
/// copy of the picture is saved on F12 behind the game's back.</remarks>
internal sealed class FrameDrawer(SceneRenderer world, CanvasRenderer canvas) : IFrameDrawer, IDisposable
{
    public SceneRenderer World => world;

    /// <summary>Runs once the picture is whole, before it is shown: where a screenshot reads it.</summary>
    public Action? BeforePresent { get; set; }

    /// <summary>Runs once the picture is shown, before the input for the next frame is read: where the frame cap
    /// waits.</summary>
    public Action? AfterPresent { get; set; }

    /// <summary>The last frame's steps.</summary>
    public DrawTimes Times { get; private set; }

    public void Draw(Scene scene)
    {
        long began = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        world.Draw(scene, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        long worldDrawn = Stopwatch.GetTimestamp();
        canvas.Draw(scene);
        // The interface's last batch goes now, so that a wait for the drawing covers it.
        Rlgl.DrawRenderBatchActive();
        world.Stats.WaitForDrawing?.Invoke();
        long finished = Stopwatch.GetTimestamp();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        BeforePresent?.Invoke();
        Raylib.SwapScreenBuffer();
        long shown = Stopwatch.GetTimestamp();
        AfterPresent?.Invoke();
        Raylib.PollInputEvents();
        Times = new DrawTimes(began, worldDrawn, finished, shown, allocated);
    }

    public void Dispose()
    {
        canvas.Dispose();
        world.Dispose();
    }
}
