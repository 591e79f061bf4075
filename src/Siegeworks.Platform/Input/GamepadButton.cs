namespace Siegeworks.Platform.Input;

/// <summary>A gamepad's buttons by where they sit, not by what they are printed with.</summary>
public enum GamepadButton
{
    DpadUp,
    DpadRight,
    DpadDown,
    DpadLeft,
    North,
    East,
    South,
    West,
    LeftShoulder,
    LeftTrigger,
    RightShoulder,
    RightTrigger,
    Select,
    Start,
}
