using Siegeworks.Desktop.Startup;
using Siegeworks.Platform.Services;

namespace Siegeworks.FrameProbe;

/// <summary>What one probe run plays and measures.</summary>
internal sealed record ProbeOptions
{
    public required int Level { get; init; }

    public bool HighGraphics { get; init; }

    /// <summary>Frames measured for the game, and again for the reference scene.</summary>
    public int Frames { get; init; } = 200;

    /// <summary>Frames drawn first and left out of the medians: shaders compile and caches fill.</summary>
    public int WarmUpFrames { get; init; } = 10;

    /// <summary>A shot fired as soon as the player could aim, or none.</summary>
    public (float Force, float Yaw)? Shot { get; init; }

    /// <summary>The shell kinds in the rack, one digit each.</summary>
    public string Shells { get; init; } = "000";

    /// <summary>Boxes in the reference scene.</summary>
    public int ReferenceBoxes { get; init; } = 400;

    /// <summary>Whether every other frame waits for each pass's drawing to finish, so that its time is the drawing's
    /// own. Waiting stops the driver overlapping one pass with the next, so the frame rate comes from the frames
    /// between, which draw freely; without it a pass shows only what it took to send.</summary>
    public bool PassTimes { get; init; } = true;

    /// <summary>Whether the developer overlay shows, its lines and its graph of the last frames drawn every frame.</summary>
    public bool Overlay { get; init; }

    /// <summary>Whether every frame's lines are printed, not only the medians.</summary>
    public bool EveryFrame { get; init; } = true;

    /// <summary>The window's size, or the game's own first size when none is given.</summary>
    public WindowSize? Window { get; init; }

    /// <summary>The share of the window's sides the world is drawn at.</summary>
    public ResolutionScale WorldScale { get; init; } = ResolutionScale.Full;
}
