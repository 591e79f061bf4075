using Siegeworks.Platform.Hosting;

namespace Siegeworks.Platform.Services;

/// <summary>What belongs to this machine rather than to the progress: the language chosen in the settings, the
/// window's mode, size and place, the frame cap and the world's resolution scale, kept in a store of their own.</summary>
/// <remarks>A value the store does not hold, or one it holds that is not among the choices, reads as the default.</remarks>
public sealed class MachineSettings(IKeyValueStore store)
{
    private const string LanguageKey = "Language";
    private const string FrameCapKey = "FrameCap";
    private const string ResolutionScaleKey = "ResolutionScale";
    private const string FullscreenKey = "Fullscreen";
    private const string WindowXKey = "WindowX";
    private const string WindowYKey = "WindowY";
    private const string WindowWidthKey = "WindowWidth";
    private const string WindowHeightKey = "WindowHeight";

    public IKeyValueStore Store => store;

    /// <summary>The name of the language chosen in the settings, or null where none was chosen.</summary>
    public string? Language
    {
        get => store.GetString(LanguageKey) is { Length: > 0 } name ? name : null;
        set => store.SetString(LanguageKey, value ?? "");
    }

    public FrameCap FrameCap
    {
        get => Read(FrameCapKey, FrameCap.DisplayRate);
        set => store.SetString(FrameCapKey, value.ToString());
    }

    public ResolutionScale ResolutionScale
    {
        get => Read(ResolutionScaleKey, ResolutionScale.Auto);
        set => store.SetString(ResolutionScaleKey, value.ToString());
    }

    /// <summary>Whether the window was last left fullscreen; only 1 is fullscreen.</summary>
    public bool Fullscreen => store.GetInt(FullscreenKey) == 1;

    /// <summary>The window's place and size while windowed, as last left, or null where none is kept or its size is
    /// not a size.</summary>
    /// <remarks>Read as kept: whether it still fits the monitors is for the host to judge when it opens the window.</remarks>
    public ScreenRect? Window
    {
        get
        {
            if (!store.HasKey(WindowXKey) || !store.HasKey(WindowYKey) || !store.HasKey(WindowWidthKey) || !store.HasKey(WindowHeightKey)) return null;
            var window = new ScreenRect(store.GetInt(WindowXKey), store.GetInt(WindowYKey), store.GetInt(WindowWidthKey), store.GetInt(WindowHeightKey));
            return window.Width > 0 && window.Height > 0 ? window : null;
        }
    }

    /// <summary>Keeps the window's mode and, for a return from fullscreen or the next start, its windowed place and size.</summary>
    public void KeepWindow(bool fullscreen, ScreenRect windowed)
    {
        store.SetInt(FullscreenKey, fullscreen ? 1 : 0);
        store.SetInt(WindowXKey, windowed.X);
        store.SetInt(WindowYKey, windowed.Y);
        store.SetInt(WindowWidthKey, windowed.Width);
        store.SetInt(WindowHeightKey, windowed.Height);
    }

    /// <remarks>A choice is kept by its name: the parser would also take a number, which names no choice.</remarks>
    private T Read<T>(string key, T fallback) where T : struct, Enum =>
        store.GetString(key) is { Length: > 0 } name && char.IsAsciiLetter(name[0])
            && Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : fallback;
}
