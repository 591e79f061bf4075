namespace Siegeworks.Platform.Services;

/// <summary>How much of the window's resolution the 3D world is drawn at; the interface always has the whole.</summary>
public enum ResolutionScale
{
    /// <summary>Follows the measured frame time.</summary>
    Auto,
    Full,
    ThreeQuarters,
    Half,
}
