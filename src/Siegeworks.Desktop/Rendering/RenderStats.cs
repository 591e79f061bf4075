using System.Diagnostics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>What the last frame of the world cost: draw calls, triangles sent, and the time of each pass.</summary>
/// <remarks>Without <see cref="WaitForDrawing"/> a pass's time is only what it took to send its work, since the
/// graphics driver draws later; the frame probe sets it to time the drawing itself.</remarks>
internal sealed class RenderStats
{
    private readonly double[] passMilliseconds = new double[Enum.GetValues<RenderPass>().Length];
    private long passStart;

    /// <summary>Waits until the graphics driver has drawn everything sent so far; called at the end of each pass.</summary>
    public Action? WaitForDrawing { get; set; }

    public int DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    public double MillisecondsOf(RenderPass pass) => passMilliseconds[(int)pass];

    public void BeginFrame()
    {
        DrawCalls = 0;
        Triangles = 0;
        Array.Clear(passMilliseconds);
        passStart = Stopwatch.GetTimestamp();
    }

    public void CountDraw(int trianglesEach, int instances)
    {
        DrawCalls++;
        Triangles += (long)trianglesEach * instances;
    }

    public void EndPass(RenderPass pass)
    {
        if (WaitForDrawing is { } wait)
        {
            Rlgl.DrawRenderBatchActive();
            wait();
        }
        long now = Stopwatch.GetTimestamp();
        passMilliseconds[(int)pass] += Stopwatch.GetElapsedTime(passStart, now).TotalMilliseconds;
        passStart = now;
    }
}
