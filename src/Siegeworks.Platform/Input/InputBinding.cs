namespace Siegeworks.Platform.Input;

/// <summary>One way to ask for an action: a key (with keys that must or must not be held with it), a gamepad button,
/// a gamepad axis pushed past a threshold, or one of the pointer's buttons.</summary>
/// <remarks>A key's presses come from the device's queue, so a quick tap counts however short; a button, an axis or
/// the pointer counts a press when it goes from up to down between two frames.</remarks>
public readonly struct InputBinding
{
    private readonly Source source;
    private readonly InputKey key;
    private readonly InputKey[] anyHeld;
    private readonly InputKey[] noneHeld;
    private readonly GamepadButton button;
    private readonly GamepadAxis axis;
    private readonly float direction;
    private readonly float threshold;

    private InputBinding(Source source, InputKey key = default, InputKey[]? anyHeld = null, InputKey[]? noneHeld = null,
        GamepadButton button = default, GamepadAxis axis = default, float direction = 0f, float threshold = 0f)
    {
        this.source = source;
        this.key = key;
        this.anyHeld = anyHeld ?? [];
        this.noneHeld = noneHeld ?? [];
        this.button = button;
        this.axis = axis;
        this.direction = direction;
        this.threshold = threshold;
    }

    private enum Source
    {
        Key,
        Button,
        Axis,
        Pointer,
        SecondaryPointer,
    }

    /// <summary>Counts on a key's presses from the device's queue rather than on its edges.</summary>
    internal bool IsKey => source == Source.Key;

    public static InputBinding Key(InputKey key) => new(Source.Key, key);

    public static InputBinding Button(GamepadButton button) => new(Source.Button, button: button);

    /// <summary>Down while <paramref name="axis"/> stands at least <paramref name="threshold"/> towards
    /// <paramref name="direction"/>'s sign.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No direction, or a threshold that a stick at rest would pass.</exception>
    public static InputBinding Axis(GamepadAxis axis, float direction, float threshold = 0.5f)
    {
        ArgumentOutOfRangeException.ThrowIfZero(direction);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(threshold);
        return new(Source.Axis, axis: axis, direction: MathF.Sign(direction), threshold: threshold);
    }

    public static InputBinding Pointer() => new(Source.Pointer);

    public static InputBinding SecondaryPointer() => new(Source.SecondaryPointer);

    /// <summary>This key only while one of <paramref name="keys"/> is held.</summary>
    public InputBinding WithAnyHeld(params InputKey[] keys) => new(source, key, keys, noneHeld, button, axis, direction, threshold);

    /// <summary>This key only while none of <paramref name="keys"/> is held.</summary>
    public InputBinding UnlessHeld(params InputKey[] keys) => new(source, key, anyHeld, keys, button, axis, direction, threshold);

    /// <summary>Whether a press of <paramref name="pressed"/>, with the keys held now, asks for this binding's action.</summary>
    internal bool IsPressedBy(InputKey pressed, IInputDevice device) => IsKey && pressed == key && ModifiersHold(device);

    internal bool IsDown(IInputDevice device) => source switch
    {
        Source.Key => device.IsKeyDown(key) && ModifiersHold(device),
        Source.Button => device.IsButtonDown(button),
        Source.Axis => device.AxisValue(axis) * direction >= threshold,
        Source.Pointer => device.IsPointerDown,
        _ => device.IsSecondaryPointerDown,
    };

    private bool ModifiersHold(IInputDevice device)
    {
        foreach (var held in noneHeld)
        {
            if (device.IsKeyDown(held)) return false;
        }
        if (anyHeld.Length == 0) return true;
        foreach (var held in anyHeld)
        {
            if (device.IsKeyDown(held)) return true;
        }
        return false;
    }
}
