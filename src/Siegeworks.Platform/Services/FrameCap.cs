namespace Siegeworks.Platform.Services;

/// <summary>How many frames a second the window may draw at most.</summary>
public enum FrameCap
{
    /// <summary>The display's own refresh rate, or 60 where the display reports none.</summary>
    DisplayRate,
    Fps30,
    Fps60,
    Fps120,
    /// <summary>As fast as the machine draws.</summary>
    None,
}
