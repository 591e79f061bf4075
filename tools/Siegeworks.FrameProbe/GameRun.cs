/*
 * Runs a match frame by frame without a player and records what each frame cost. The headless
 * match calls the frame drawer during its own frame, and the loop then reads the drawer's
 * timestamps and the renderer's statistics into that frame's sample. Frames that wait for each
 * pass alternate with frames that draw freely, because waiting slows the whole frame.
 */
using System.Diagnostics;
using Raylib_cs;
using Siegeworks.Desktop.Hosting;
using Siegeworks.Desktop.Rendering;
using Siegeworks.Desktop.Services;
using Siegeworks.Desktop.Ui;
using Siegeworks.Game;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Headless;
using Siegeworks.Platform.Headless;

namespace Siegeworks.FrameProbe;

/// <summary>Plays a level through the headless match driver and draws every frame with the program's own frame
/// drawer, as the window does.</summary>
internal static class GameRun
{
    /// <summary>
    /// The window must already be open, since the drawing size is read from it. Returns only the
    /// measured frames, in the order played.
    /// </summary>
    public static FrameSample[] Play(GameContent content, ProbeOptions options)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // The headless host records vibrations instead of shaking, so this shake never moves the camera.
        var renderer = new SceneRenderer(new CameraShake(new ManualClock()));
        using var drawer = new FrameDrawer(renderer, new CanvasRenderer(Path.Combine(AppContext.BaseDirectory, "fonts"), new RecordingLog()));
        // Declared after the drawer it is given, so it is disposed first.
        using var match = new HeadlessMatch(content, options.Level, new MatchSetup { Shells = options.Shells, HighGraphics = options.HighGraphics }, drawer: drawer);
        match.Host.Finger.ScreenWidth = width;
        match.Host.Finger.ScreenHeight = height;
        var frames = match.Host.Services.Frames;
        match.Host.Services.Settings.ResolutionScale = options.WorldScale;
        if (options.Shot is { } shot) match.QueueShot(shot.Force, shot.Yaw);
        if (options.Overlay) match.Host.Find("Debug screen").GetRequiredComponent<DebugScreen>().Toggle();
        Action fence = DrawingFence.Wait;
        var samples = Samples.Make(options.WarmUpFrames + options.Frames);

        for (int frame = 0; frame < samples.Length; frame++)
        {
            var sample = samples[frame];
            // Even frames wait: with 10 warm-up and 200 measured frames, 100 of the measured ones
            // are timed by pass and 100 run freely.
            sample.PassesTimed = options.PassTimes && frame % 2 == 0;
            // Has to be set before the frame is played, and cleared on the others, or the wait
            // would carry over into them.
            renderer.Stats.WaitForDrawing = sample.PassesTimed ? fence : null;
            long start = Stopwatch.GetTimestamp();
            match.Frame();
            var drawn = drawer.Times;

            // Update, Canvas and Present do not add up to Frame: the stretch from Began to
            // WorldDrawn is the world's drawing, which the passes break down.
            sample.Update = Milliseconds(start, drawn.Began);
            for (int p = 0; p < FrameSample.PassCount; p++) sample.Passes[p] = renderer.Stats.MillisecondsOf((RenderPass)p);
            sample.Canvas = Milliseconds(drawn.WorldDrawn, drawn.Finished);
            sample.Present = Milliseconds(drawn.Finished, drawn.Shown);
            sample.Frame = Milliseconds(start, drawn.Shown);
            // The probe draws unbounded, so a whole frame is its work; Auto reads it.
            frames.WorkSeconds = (float)(sample.Frame / 1000.0);
            sample.WorldScale = frames.WorldScale;
            sample.DrawCalls = renderer.Stats.DrawCalls;
            sample.Triangles = renderer.Stats.Triangles;
            sample.DrawingBytes = drawn.AllocatedBytes;
        }
        return samples[options.WarmUpFrames..];
    }

    /// <summary>
    /// Both arguments are Stopwatch timestamps, not milliseconds or clock ticks.
    /// </summary>
    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
