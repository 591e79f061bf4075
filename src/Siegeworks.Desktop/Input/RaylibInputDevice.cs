/*
 * Answers input questions by asking Raylib anew at each call, so the class holds no state beyond a
 * fixed key table. Held keys, buttons, axes and the pointer reflect the library's latest poll,
 * while key presses are removed from its queue as they are read. Keys are translated through the
 * table in both directions, and gamepad names through two switches. Positions go through
 * MousePointer, which turns window coordinates into render pixels with y up.
 */
using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Input;
using GamepadAxis = Siegeworks.Platform.Input.GamepadAxis;
using GamepadButton = Siegeworks.Platform.Input.GamepadButton;

namespace Siegeworks.Desktop.Input;

/// <summary>The window's keyboard, its first gamepad, the mouse's left and right buttons, its place and its wheel, as
/// the actions read them.</summary>
/// <remarks>Key presses come from the library's queue of presses, not from the keys' state at the poll, which misses
/// a tap that goes down and up between two frames; keys that no binding can name are skipped.</remarks>
internal sealed class RaylibInputDevice : IInputDevice
{
    private const int FirstGamepad = 0;

    /// <summary>
    /// Searched by library key for presses and by our key for held state. A key without a row here
    /// has its presses dropped and always reads as up, so a new InputKey needs a row to work.
    /// </summary>
    private static readonly (InputKey Ours, KeyboardKey Library)[] Keys =
    [
        (InputKey.Escape, KeyboardKey.Escape),
        (InputKey.Enter, KeyboardKey.Enter),
        (InputKey.KeypadEnter, KeyboardKey.KpEnter),
        (InputKey.F3, KeyboardKey.F3),
        (InputKey.F11, KeyboardKey.F11),
        (InputKey.F12, KeyboardKey.F12),
        (InputKey.LeftAlt, KeyboardKey.LeftAlt),
        (InputKey.RightAlt, KeyboardKey.RightAlt),
        (InputKey.LeftControl, KeyboardKey.LeftControl),
        (InputKey.LeftShift, KeyboardKey.LeftShift),
        (InputKey.RightShift, KeyboardKey.RightShift),
        (InputKey.Tab, KeyboardKey.Tab),
        (InputKey.Space, KeyboardKey.Space),
        (InputKey.Up, KeyboardKey.Up),
        (InputKey.Down, KeyboardKey.Down),
        (InputKey.Left, KeyboardKey.Left),
        (InputKey.Right, KeyboardKey.Right),
        (InputKey.W, KeyboardKey.W),
        (InputKey.A, KeyboardKey.A),
        (InputKey.S, KeyboardKey.S),
        (InputKey.D, KeyboardKey.D),
    ];

    public bool IsPointerDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool IsSecondaryPointerDown => Raylib.IsMouseButtonDown(MouseButton.Right);

    public Vector2 PointerPosition => MousePointer.Position();

    /// <summary>
    /// Hands out one press per call, oldest first, so a caller wanting them all repeats the call
    /// until it returns false.
    /// </summary>
    public bool TryTakeKeyPress(out InputKey key)
    {
        // Null means the queue is empty. With an unlisted key queued before Enter, the first pass
        // finds no row and discards it, and the second returns Enter in the same call.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            foreach (var (ours, library) in Keys)
            {
                if (library != pressed) continue;
                key = ours;
                return true;
            }
        }
        // The default is only a filler here; the false result tells the caller to ignore it.
        key = default;
        return false;
    }

    public bool IsKeyDown(InputKey key)
    {
        foreach (var (ours, library) in Keys)
        {
            if (ours == key) return Raylib.IsKeyDown(library);
        }
        return false;
    }

    /// <summary>
    /// Availability is asked at each call, so a gamepad may come or go during play; without one,
    /// every button reads as up.
    /// </summary>
    public bool IsButtonDown(GamepadButton button) =>
        Raylib.IsGamepadAvailable(FirstGamepad) && Raylib.IsGamepadButtonDown(FirstGamepad, LibraryButton(button));

    /// <summary>
    /// Without a gamepad the axis reads 0; otherwise the library's value passes through with no
    /// dead zone or rescaling.
    /// </summary>
    public float AxisValue(GamepadAxis axis) =>
        Raylib.IsGamepadAvailable(FirstGamepad) ? Raylib.GetGamepadAxisMovement(FirstGamepad, LibraryAxis(axis)) : 0f;

    /// <summary>
    /// Reading does not clear the library's wheel movement, so a second call before its next poll
    /// returns the same amount.
    /// </summary>
    public PointerWheel TakeWheel() => new(Raylib.GetMouseWheelMove(), MousePointer.Position());

    /// <summary>
    /// The library names buttons by place: the left face is the directional pad, and trigger 1 the
    /// shoulder above trigger 2. A value without its own arm reads as MiddleRight instead of
    /// failing.
    /// </summary>
    private static Raylib_cs.GamepadButton LibraryButton(GamepadButton button) => button switch
    {
        GamepadButton.DpadUp => Raylib_cs.GamepadButton.LeftFaceUp,
        GamepadButton.DpadRight => Raylib_cs.GamepadButton.LeftFaceRight,
        GamepadButton.DpadDown => Raylib_cs.GamepadButton.LeftFaceDown,
        GamepadButton.DpadLeft => Raylib_cs.GamepadButton.LeftFaceLeft,
        GamepadButton.North => Raylib_cs.GamepadButton.RightFaceUp,
        GamepadButton.East => Raylib_cs.GamepadButton.RightFaceRight,
        GamepadButton.South => Raylib_cs.GamepadButton.RightFaceDown,
        GamepadButton.West => Raylib_cs.GamepadButton.RightFaceLeft,
        GamepadButton.LeftShoulder => Raylib_cs.GamepadButton.LeftTrigger1,
        GamepadButton.LeftTrigger => Raylib_cs.GamepadButton.LeftTrigger2,
        GamepadButton.RightShoulder => Raylib_cs.GamepadButton.RightTrigger1,
        GamepadButton.RightTrigger => Raylib_cs.GamepadButton.RightTrigger2,
        GamepadButton.Select => Raylib_cs.GamepadButton.MiddleLeft,
        _ => Raylib_cs.GamepadButton.MiddleRight,
    };

    /// <summary>
    /// Any axis without its own arm falls through to the right trigger.
    /// </summary>
    private static Raylib_cs.GamepadAxis LibraryAxis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => Raylib_cs.GamepadAxis.LeftX,
        GamepadAxis.LeftY => Raylib_cs.GamepadAxis.LeftY,
        GamepadAxis.RightX => Raylib_cs.GamepadAxis.RightX,
        GamepadAxis.RightY => Raylib_cs.GamepadAxis.RightY,
        GamepadAxis.LeftTrigger => Raylib_cs.GamepadAxis.LeftTrigger,
        _ => Raylib_cs.GamepadAxis.RightTrigger,
    };
}
