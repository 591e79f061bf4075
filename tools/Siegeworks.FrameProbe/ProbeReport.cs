using System.Globalization;
using Raylib_cs;
using Siegeworks.Desktop.Rendering;

namespace Siegeworks.FrameProbe;

/// <summary>Prints the probe's figures: a line per frame, the medians of each scene, and the ratio of frame rates.</summary>
internal static class ProbeReport
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Header(TextWriter output)
    {
        output.Write("scene     frame  update");
        foreach (var pass in Enum.GetValues<RenderPass>()) output.Write($" {Column(pass.ToString().ToLowerInvariant())}");
        output.WriteLine("   canvas  present    total  calls  triangles  bytes  scale");
    }

    /// <summary>A line per frame; a star marks the frames that waited for each pass.</summary>
    public static void Frames(TextWriter output, string scene, FrameSample[] samples)
    {
        for (int i = 0; i < samples.Length; i++) Line(output, scene, i.ToString(Invariant) + (samples[i].PassesTimed ? "*" : " "), samples[i]);
    }

    /// <summary>A line of medians, each figure's own median: pass times over the frames that waited for each pass,
    /// the frame time over those that did not.</summary>
    public static FrameSample Medians(TextWriter output, string scene, FrameSample[] samples)
    {
        var timed = Pick(samples, timed: true);
        var free = Pick(samples, timed: false);
        var median = new FrameSample
        {
            Update = Samples.Median(samples, s => s.Update),
            Canvas = Samples.Median(timed, s => s.Canvas),
            Present = Samples.Median(timed, s => s.Present),
            Frame = Samples.Median(free, s => s.Frame),
            DrawCalls = (int)Samples.Median(samples, s => s.DrawCalls),
            Triangles = (long)Samples.Median(samples, s => s.Triangles),
            DrawingBytes = (long)Samples.Median(samples, s => s.DrawingBytes),
            WorldScale = (float)Samples.Median(samples, s => s.WorldScale),
        };
        for (int p = 0; p < FrameSample.PassCount; p++) median.Passes[p] = Samples.Median(timed, s => s.Passes[p]);
        Line(output, scene, "median", median);
        return median;
    }

    /// <summary>The line to read: both frame rates from frames that drew freely, their ratio, and the slowest frame.</summary>
    public static void Summary(TextWriter output, ProbeOptions options, FrameSample[] game, FrameSample ours, FrameSample reference)
    {
        double oursFps = 1000.0 / ours.Frame;
        double referenceFps = 1000.0 / reference.Frame;
        double worst = 0;
        int over = 0;
        foreach (var sample in Pick(game, timed: false))
        {
            worst = Math.Max(worst, sample.Frame);
            if (sample.Frame > 100.0) over++;
        }
        string graphics = options.HighGraphics ? "high" : "low";
        output.WriteLine(string.Create(Invariant,
            $"level {options.Level}, {graphics} graphics, drawn at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}: ours {oursFps:F1} fps, reference {referenceFps:F1} fps, ratio {oursFps / referenceFps:F2}; world at {ours.WorldScale:P0} of each side; slowest frame {worst:F1} ms, {over} frames over 100 ms"));
    }

    /// <summary>The frames that did, or did not, wait for each pass; all of them when none are of that kind.</summary>
    private static FrameSample[] Pick(FrameSample[] samples, bool timed)
    {
        var picked = Array.FindAll(samples, s => s.PassesTimed == timed);
        return picked.Length > 0 ? picked : samples;
    }

    private static void Line(TextWriter output, string scene, string frame, FrameSample s)
    {
        output.Write(string.Create(Invariant, $"{scene,-9} {frame,6} {s.Update,7:F2}"));
        for (int p = 0; p < FrameSample.PassCount; p++) output.Write(string.Create(Invariant, $" {s.Passes[p],9:F2}"));
        output.WriteLine(string.Create(Invariant, $" {s.Canvas,8:F2} {s.Present,8:F2} {s.Frame,8:F2} {s.DrawCalls,6} {s.Triangles,10} {s.DrawingBytes,6} {s.WorldScale,6:F2}"));
    }

    private static string Column(string name) => name.Length > 9 ? name[..9] : name.PadLeft(9);
}
