namespace Siegeworks.Platform.Input;

/// <summary>What the player asks for, whatever key, button, stick or pointer asked it.</summary>
/// <remarks>The game and the host read actions, never devices, so keyboard, gamepad and mouse play are one code path
/// and a binding can change without the code that answers it.</remarks>
public enum InputAction
{
    Draw,
    Slacken,
    TurnLeft,
    TurnRight,
    Fire,
    Finer,
    Next,
    Back,
    Pause,
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,
    FocusNext,
    FocusPrevious,
    Press,
    Fullscreen,
    Screenshot,
    Overlay,

    /// <summary>Held while the pointer's movement turns the camera round the castle.</summary>
    Orbit,
    OrbitLeft,
    OrbitRight,
    OrbitUp,
    OrbitDown,
}
