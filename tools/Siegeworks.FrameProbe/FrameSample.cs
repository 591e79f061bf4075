using Siegeworks.Desktop.Rendering;

namespace Siegeworks.FrameProbe;

/// <summary>One frame's figures, in milliseconds where they are times.</summary>
internal sealed class FrameSample
{
    public static readonly int PassCount = Enum.GetValues<RenderPass>().Length;

    /// <summary>Whether this frame waited for each pass's drawing, so its pass times are the drawing's own.</summary>
    public bool PassesTimed { get; set; }

    /// <summary>Physics and game logic: the frame loop's own work.</summary>
    public double Update { get; set; }

    public double[] Passes { get; } = new double[PassCount];

    public double Canvas { get; set; }

    /// <summary>Showing the finished picture: the swap, which under a software renderer copies it to the screen.</summary>
    public double Present { get; set; }

    public double Frame { get; set; }

    public int DrawCalls { get; set; }

    public long Triangles { get; set; }

    /// <summary>The share of the window's sides the world was drawn at.</summary>
    public float WorldScale { get; set; }

    /// <summary>Managed bytes the drawing allocated.</summary>
    public long DrawingBytes { get; set; }
}
