using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.UI;

namespace Siegeworks.Platform.Headless;

/// <summary>The game's host without a window or a sound device: a manual clock, a scripted finger and recording back
/// ends. Tests play the game through it.</summary>
/// <remarks>A drawer may be given, for a tool that shows in a real window what the finger plays.</remarks>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(IKeyValueStore? store = null, int seed = 1, string language = "English", int width = 1280, int height = 720, IFrameDrawer? drawer = null)
        : this(new RecordingMachine(store ?? new MemoryStore(), seed, language, width, height), drawer)
    {
    }

    private HeadlessHost(RecordingMachine machine, IFrameDrawer? drawer)
        : base(machine.Services, machine.Clock, drawer)
    {
        Clock = machine.Clock;
        Finger = machine.Finger;
        Controls = machine.Controls;
        Audio = machine.Audio;
        Vibrator = machine.Vibrator;
        Analytics = machine.Analytics;
        Log = machine.Log;
        Language = machine.Language;
        Replays = machine.Replays;
    }

    public ManualClock Clock { get; }

    public ScriptedTouchDevice Finger { get; }

    /// <summary>The keys, the gamepad and the wheel, bound as on the desktop.</summary>
    public ScriptedInputDevice Controls { get; }

    public IKeyValueStore Store => Services.Store;

    public RecordingAudio Audio { get; }

    public RecordingVibrator Vibrator { get; }

    public RecordingAnalytics Analytics { get; }

    public RecordingLog Log { get; }

    public FixedLanguage Language { get; }

    /// <summary>The replays the game kept, in memory.</summary>
    public MemoryShelf Replays { get; }

    /// <summary>One frame of <paramref name="seconds"/>.</summary>
    public void Frame(float seconds = 1f / 60f)
    {
        Clock.Advance(seconds);
        base.Frame();
    }

    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>Frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> have passed: game time, or
    /// the interface's while the game is paused.</summary>
    public void Run(float seconds, float frameSeconds = 1f / 60f)
    {
        double end = Scene.Time.InterfaceTime + seconds - 1e-6;
        while (Scene.Time.InterfaceTime < end) Frame(frameSeconds);
    }

    /// <summary>How many objects the scene holds, destroyed ones still waiting for their teardown included.</summary>
    public int CountObjects()
    {
        int count = 0;
        var roots = Scene.Roots;
        for (int i = 0; i < roots.Count; i++) count += CountSubtree(roots[i].Transform);
        return count;
    }

    /// <summary>Forgets what the recording back ends have seen, so a long run on one host does not grow its records.</summary>
    /// <remarks>A store in memory records its writes too, some at the end of every match: they go with the rest, and
    /// the values stay.</remarks>
    public void ClearRecordings()
    {
        Audio.Played.Clear();
        Vibrator.Calls.Clear();
        Analytics.Events.Clear();
        Log.Clear();
        if (Store is MemoryStore memory) memory.Writes.Clear();
    }

    /// <summary>The first object named <paramref name="name"/>, searched depth first from the scene's roots.</summary>
    /// <exception cref="InvalidOperationException">No object has that name.</exception>
    public GameObject Find(string name)
    {
        var roots = Scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (Find(roots[i], name) is { } found) return found;
        }
        throw new InvalidOperationException($"No object is named '{name}'.");
    }

    /// <summary>Taps the widget named <paramref name="name"/> with the finger, in its middle, as a player would.</summary>
    public void PressWidget(string name) => PressWidget(Find(name));

    /// <summary>Taps <paramref name="widget"/> in its middle: down in one frame, up in the next, then a frame for the click to land.</summary>
    public void PressWidget(GameObject widget)
    {
        var rect = widget.GetRequiredComponent<RectTransform>();
        var canvas = widget.GetComponentInParent<Canvas>()
            ?? throw new InvalidOperationException($"'{widget.Name}' is not on a canvas.");
        Finger.Press(canvas.CanvasToScreen(rect.CanvasRect.Center));
        Frame();
        Finger.Release();
        Frames(2);
    }

    /// <summary>Frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    /// <remarks>Counted on the interface's clock, which is game time unless the game is paused, so a paused game
    /// cannot hold the host in a loop.</remarks>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float frameSeconds = 1f / 60f)
    {
        double end = Scene.Time.InterfaceTime + maxSeconds;
        while (!condition())
        {
            if (Scene.Time.InterfaceTime >= end) return false;
            Frame(frameSeconds);
        }
        return true;
    }

    private static int CountSubtree(Transform t)
    {
        int count = 1;
        for (int i = 0; i < t.ChildCount; i++) count += CountSubtree(t.GetChild(i));
        return count;
    }

    private static GameObject? Find(GameObject obj, string name)
    {
        if (obj.Name == name) return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            if (Find(obj.Transform.GetChild(i).GameObject, name) is { } found) return found;
        }
        return null;
    }
}
