using Raylib_cs;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The window's mode, size and place, kept in the settings when the player has changed them.</summary>
/// <remarks>Read only when the mode switches and at quit: a resize or a move shows then, and no frame pays for
/// watching it. A run whose window the player left as it opened keeps nothing, so a window given on the command line
/// for one run does not replace the one the settings keep.</remarks>
internal sealed class KeptWindow
{
    private readonly MachineSettings settings;
    private readonly ScreenRect opened;
    private readonly bool openedFullscreen;
    private ScreenRect windowed;

    /// <summary>Takes the window as it opened, windowed, and switches it fullscreen where the start says so.</summary>
    public KeptWindow(MachineSettings settings, WindowStart start)
    {
        this.settings = settings;
        opened = windowed = DesktopWindow.Windowed();
        openedFullscreen = start.Fullscreen;
        if (start.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches between fullscreen and the window; the window comes back where it was left.</summary>
    public void SwitchMode()
    {
        if (!IsFullscreen) windowed = DesktopWindow.Windowed();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Writes the mode and the windowed place and size, if they are not as the window opened.</summary>
    public void Keep()
    {
        bool fullscreen = IsFullscreen;
        if (!fullscreen) windowed = DesktopWindow.Windowed();
        if (fullscreen == openedFullscreen && windowed == opened) return;
        settings.KeepWindow(fullscreen, windowed);
    }
}
