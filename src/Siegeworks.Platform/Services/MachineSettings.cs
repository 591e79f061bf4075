namespace Siegeworks.Platform.Services;

/// <summary>What belongs to this machine rather than to the progress: the language chosen in the settings, the frame
/// cap and the world's resolution scale, kept in a store of their own.</summary>
/// <remarks>A value the store does not hold, or one it holds that is not among the choices, reads as the default.</remarks>
public sealed class MachineSettings(IKeyValueStore store)
{
    private const string LanguageKey = "Language";
    private const string FrameCapKey = "FrameCap";
    private const string ResolutionScaleKey = "ResolutionScale";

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

    private T Read<T>(string key, T fallback) where T : struct, Enum =>
        Enum.TryParse<T>(store.GetString(key), ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : fallback;
}
