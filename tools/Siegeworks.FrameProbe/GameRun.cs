/*
 * Measures the game itself: steps a match frame by frame, draws it in the open window and fills
 * one FrameSample per frame. Timestamps split each frame into update, world, canvas and swap, so
 * the order of the calls fixes what each figure covers. When pass times are asked for, even frames
 * wait for the driver and odd ones draw freely. The window must already be open, since Play reads
 * its render size.
 */
using System.Diagnostics;
using Raylib_cs;
using Siegeworks.Desktop.Rendering;
using Siegeworks.Desktop.Services;
using Siegeworks.Desktop.Ui;
using Siegeworks.Game;
using Siegeworks.Game.Headless;

namespace Siegeworks.FrameProbe;

/// <summary>Plays a level through the headless match driver and draws every frame with the game's own renderer and
/// canvas, as the program does.</summary>
internal static class GameRun
{
    public static FrameSample[] Play(GameContent content, ProbeOptions options)
    {
        var match = new HeadlessMatch(content, options.Level, new MatchSetup { Shells = options.Shells, HighGraphics = options.HighGraphics });
        var host = match.Host;
        try
        {
            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
            host.Finger.ScreenWidth = width;
            host.Finger.ScreenHeight = height;
            // The headless host records vibrations instead of shaking, so this shake never moves the camera.
            using var renderer = new SceneRenderer(new CameraShake(host.Clock));
            using var canvas = new CanvasRenderer(Path.Combine(AppContext.BaseDirectory, "fonts"), host.Log);
            var shot = new ShotScript(match, options.Shot);
            Action fence = DrawingFence.Wait;
            var samples = Samples.Make(options.WarmUpFrames + options.Frames);

            for (int frame = 0; frame < samples.Length; frame++)
            {
                var sample = samples[frame];
                sample.PassesTimed = options.PassTimes && frame % 2 == 0;
                renderer.Stats.WaitForDrawing = sample.PassesTimed ? fence : null;
                // Kept ahead of the first timestamp, so the script's own work is not charged to
                // Update.
                shot.BeforeFrame();
                long start = Stopwatch.GetTimestamp();
                match.Frame();
                long updated = Stopwatch.GetTimestamp();
                long bytesBefore = GC.GetAllocatedBytesForCurrentThread();

                Raylib.BeginDrawing();
                renderer.Draw(host.Scene, width, height);
                long worldDrawn = Stopwatch.GetTimestamp();
                canvas.Draw(host.Scene);
                // Sends what raylib still holds in its batch; otherwise EndDrawing would send it
                // and its time would count as Present, not Canvas.
                Rlgl.DrawRenderBatchActive();
                if (sample.PassesTimed) DrawingFence.Wait();
                long drawn = Stopwatch.GetTimestamp();
                sample.DrawingBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                Raylib.EndDrawing();
                long shown = Stopwatch.GetTimestamp();

                sample.Update = Milliseconds(start, updated);
                // The index is cast to a pass, so RenderPass has to number its values from 0
                // without gaps.
                for (int p = 0; p < FrameSample.PassCount; p++) sample.Passes[p] = renderer.Stats.MillisecondsOf((RenderPass)p);
                sample.Canvas = Milliseconds(worldDrawn, drawn);
                sample.Present = Milliseconds(drawn, shown);
                sample.Frame = Milliseconds(start, shown);
                sample.DrawCalls = renderer.Stats.DrawCalls;
                sample.Triangles = renderer.Stats.Triangles;
            }
            // With 10 warm-up and 200 measured frames this keeps indices 10 to 209.
            return samples[options.WarmUpFrames..];
        }
        finally
        {
            // The renderer and canvas are declared inside the try, so they are disposed before the
            // host whose clock and log they were given.
            host.Dispose();
        }
    }

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
