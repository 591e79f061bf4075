using System.Numerics;

namespace Siegeworks.Platform.Input;

/// <summary>Where keys, gamepad buttons and axes, the pointer's buttons, place and wheel are read: the window on the
/// desktop, a script in tests.</summary>
/// <remarks>Read once per frame by <see cref="InputActions"/>; nothing else asks it.</remarks>
public interface IInputDevice
{
    /// <summary>The oldest key press since the last frame not yet taken, if any.</summary>
    /// <remarks>Presses are queued, not sampled, so a tap that goes down and up between two frames still counts.</remarks>
    bool TryTakeKeyPress(out InputKey key);

    bool IsKeyDown(InputKey key);

    /// <summary>Whether <paramref name="button"/> of the first gamepad is held; false with no gamepad.</summary>
    bool IsButtonDown(GamepadButton button);

    /// <summary>Where <paramref name="axis"/> of the first gamepad stands; 0 with no gamepad.</summary>
    float AxisValue(GamepadAxis axis);

    /// <summary>Whether the pointer's main button is held.</summary>
    bool IsPointerDown { get; }

    /// <summary>Whether the pointer's second button (the mouse's right one) is held.</summary>
    bool IsSecondaryPointerDown { get; }

    /// <summary>Where the pointer stands, in pixels with y up, whether or not a button is held.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>The wheel's turn since the last frame; no notches where there is no wheel.</summary>
    PointerWheel TakeWheel();
}
