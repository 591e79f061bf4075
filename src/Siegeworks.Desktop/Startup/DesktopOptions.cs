namespace Siegeworks.Desktop.Startup;

/// <summary>What the command line asked for, checked.</summary>
internal sealed record DesktopOptions
{
    public required string DataDirectory { get; init; }

    /// <summary>What gave the data folder (--data-dir, or the variable or database it was found from), for messages.</summary>
    public string DataDirectoryFoundFrom { get; init; } = "--data-dir";

    public WindowSize? Windowed { get; init; }

    public bool Fullscreen { get; init; }

    public string? Language { get; init; }

    public int? Seed { get; init; }

    public int? Level { get; init; }

    /// <summary>The most frames a second for this run, 0 for no cap, over the cap in the settings.</summary>
    public int? MaxFps { get; init; }

    /// <summary>A saved replay to play in the window, ending on the map; an absolute path.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>Real seconds after which the program quits on its own, for automated checks.</summary>
    public double? ExitAfterSeconds { get; init; }

    /// <summary>Where to save a picture of the last frame before quitting.</summary>
    public string? ScreenshotPath { get; init; }
}
