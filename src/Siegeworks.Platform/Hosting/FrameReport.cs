namespace Siegeworks.Platform.Hosting;

/// <summary>How the host's frames are going, for the developer overlay: the time a frame may take and the share of
/// each side of the window the world is drawn at.</summary>
public sealed class FrameReport
{
    /// <summary>Seconds a frame may take at the frame cap in force.</summary>
    public float BudgetSeconds { get; set; } = 1f / 60f;

    /// <summary>Seconds the last frame took to update, draw and show, before any wait for the frame cap: what the
    /// machine needs for a frame, whatever the cap.</summary>
    public float WorkSeconds { get; set; }

    /// <summary>The share of each side of the window the 3D world was last drawn at, 0.5 to 1.</summary>
    public float WorldScale { get; set; } = 1f;

    /// <summary>The last frames' intervals and physics times, which the loop records every frame.</summary>
    public FrameHistory History { get; } = new();
}
