namespace Siegeworks.Platform.Input;

/// <summary>A gamepad's analogue axes: the sticks from −1 to 1 (x to the right, y down), the triggers from −1 at rest
/// to 1 pulled.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
