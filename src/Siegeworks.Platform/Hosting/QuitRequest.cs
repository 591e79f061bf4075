namespace Siegeworks.Platform.Hosting;

/// <summary>The game's way to ask its host to close the program.</summary>
/// <remarks>The host finishes the frame it is in, then leaves its loop and exits as when the window is closed.</remarks>
public sealed class QuitRequest
{
    public bool IsRequested { get; private set; }

    public void Request() => IsRequested = true;
}
