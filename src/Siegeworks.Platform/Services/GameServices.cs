using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Input;

namespace Siegeworks.Platform.Services;

/// <summary>Everything the game reaches on the machine, behind small interfaces.</summary>
public sealed class GameServices
{
    public required IKeyValueStore Store { get; init; }

    public required TouchScreen Touches { get; init; }

    public required InputActions Actions { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required IVibrator Vibrator { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required ISystemLanguage Language { get; init; }

    public required IRandom Random { get; init; }

    public required ILog Log { get; init; }

    public required ILocalTime LocalTime { get; init; }

    /// <summary>This machine's own settings, kept apart from the progress.</summary>
    public required MachineSettings Settings { get; init; }

    /// <summary>Where the replays of won matches are kept.</summary>
    public required IFileShelf Replays { get; init; }

    /// <summary>How the frames are going, as the host measures them.</summary>
    public FrameReport Frames { get; } = new();

    /// <summary>Where the game asks its host to close.</summary>
    public QuitRequest Quit { get; } = new();
}
