/*
 * Creates the in-memory and scripted back ends and wires them into one GameServices. The same
 * instances stay exposed as properties, so input queued on Finger or Controls is what Services
 * reads, and sounds or log lines sent through Services can be read back here. The caller supplies
 * the main store, while the settings get a MemoryStore of their own.
 */
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Headless;

/// <summary>The headless host's back ends, made before the host so that its services can be handed to it whole.</summary>
internal sealed class RecordingMachine
{
    public RecordingMachine(IKeyValueStore store, int seed, string language, int width, int height)
    {
        // Finger, Controls and Language must be set before Services, whose initializer reads them;
        // the other back ends already exist, since property initializers run before this body.
        Finger = new ScriptedTouchDevice(width, height);
        Controls = new ScriptedInputDevice();
        Language = new FixedLanguage(language);
        Services = new GameServices
        {
            Store = store,
            Touches = new TouchScreen(Finger),
            Actions = new InputActions(Controls, ActionBindings.Standard()),
            Audio = Audio,
            Vibrator = Vibrator,
            Analytics = Analytics,
            Language = Language,
            Random = new SharedRandom(seed),
            Log = Log,
            LocalTime = Clock,
            Settings = new MachineSettings(SettingsStore),
            Replays = Replays,
        };
    }

    public ManualClock Clock { get; } = new();

    public ScriptedTouchDevice Finger { get; }

    public ScriptedInputDevice Controls { get; }

    public RecordingAudio Audio { get; } = new();

    public RecordingVibrator Vibrator { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingLog Log { get; } = new();

    public FixedLanguage Language { get; }

    /// <summary>The machine's settings, in memory.</summary>
    public MemoryStore SettingsStore { get; } = new();

    public MemoryShelf Replays { get; } = new();

    public GameServices Services { get; }
}
