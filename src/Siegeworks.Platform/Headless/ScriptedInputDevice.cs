using System.Numerics;
using Siegeworks.Platform.Input;

namespace Siegeworks.Platform.Headless;

/// <summary>Keys, a gamepad, the pointer's buttons, place and wheel driven by a test, read in the next frame.</summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly Queue<InputKey> presses = new();
    private readonly HashSet<InputKey> keysDown = [];
    private readonly HashSet<GamepadButton> buttonsDown = [];
    private readonly float[] axes = new float[AxisCount];
    private PointerWheel wheelQueued;

    public bool IsPointerDown { get; set; }

    public bool IsSecondaryPointerDown { get; set; }

    public Vector2 PointerPosition { get; set; }

    /// <summary><paramref name="key"/> goes down and up again before the next frame, as a quick tap does.</summary>
    public void Tap(InputKey key) => presses.Enqueue(key);

    /// <summary><paramref name="key"/> goes down and stays down until <see cref="Release(InputKey)"/>.</summary>
    public void Hold(InputKey key)
    {
        presses.Enqueue(key);
        keysDown.Add(key);
    }

    public void Release(InputKey key) => keysDown.Remove(key);

    public void Hold(GamepadButton button) => buttonsDown.Add(button);

    public void Release(GamepadButton button) => buttonsDown.Remove(button);

    /// <summary>Leaves <paramref name="axis"/> standing at <paramref name="value"/>.</summary>
    public void SetAxis(GamepadAxis axis, float value) => axes[(int)axis] = value;

    /// <summary>The wheel turns by <paramref name="notches"/> (positive away from the player) over
    /// <paramref name="position"/>, once, in the next frame.</summary>
    public void TurnWheel(Vector2 position, float notches) => wheelQueued = new PointerWheel(notches, position);

    public bool TryTakeKeyPress(out InputKey key) => presses.TryDequeue(out key);

    public bool IsKeyDown(InputKey key) => keysDown.Contains(key);

    public bool IsButtonDown(GamepadButton button) => buttonsDown.Contains(button);

    public float AxisValue(GamepadAxis axis) => axes[(int)axis];

    public PointerWheel TakeWheel()
    {
        var wheel = wheelQueued;
        wheelQueued = default;
        return wheel;
    }
}
