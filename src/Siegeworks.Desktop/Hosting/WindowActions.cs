using Siegeworks.Game.Extras;
using Siegeworks.Platform.Input;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The actions the window answers itself: fullscreen, the screenshot and the developer overlay.</summary>
internal sealed class WindowActions(InputActions actions, DebugScreen debugScreen, KeptWindow window)
{
    /// <summary>Whether this frame's picture is to be saved.</summary>
    public bool ScreenshotAsked { get; private set; }

    /// <summary>Answers this frame's presses; the loop calls it once the actions are read.</summary>
    public void Answer()
    {
        if (actions.Consume(InputAction.Fullscreen)) window.SwitchMode();
        ScreenshotAsked = actions.Consume(InputAction.Screenshot);
        if (actions.Consume(InputAction.Overlay)) debugScreen.Toggle();
    }

    /// <summary>Keeps the window's mode, size and place, as the player leaves them at quit.</summary>
    public void KeepWindow() => window.Keep();
}
