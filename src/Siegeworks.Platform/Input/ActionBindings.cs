namespace Siegeworks.Platform.Input;

/// <summary>Which bindings ask for each action, and how each action's presses are handed out: repeated while it is
/// held, and kept waiting a while for the code that takes them.</summary>
public sealed class ActionBindings
{
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    private readonly List<(InputAction Action, InputBinding Binding)> bindings = [];

    internal IReadOnlyList<(InputAction Action, InputBinding Binding)> All => bindings;

    internal ActionTiming[] Timings { get; } = new ActionTiming[ActionCount];

    /// <summary>The bindings every host starts with: the desktop's own keys.</summary>
    /// <remarks>Esc goes back (a match answers it with its pause), F11 or Alt+Enter switches fullscreen, F12 saves a
    /// screenshot and F3 shows the developer overlay. Ctrl+F12 is left to the window library, which records an
    /// animated picture with it. The right mouse button held, or the gamepad's right stick, turns the camera round the
    /// castle where the match lets it.</remarks>
    public static ActionBindings Standard()
    {
        var alt = new[] { InputKey.LeftAlt, InputKey.RightAlt };
        return new ActionBindings()
            .Bind(InputAction.Back, InputBinding.Key(InputKey.Escape))
            .Bind(InputAction.Fullscreen, InputBinding.Key(InputKey.F11))
            .Bind(InputAction.Fullscreen, InputBinding.Key(InputKey.Enter).WithAnyHeld(alt))
            .Bind(InputAction.Fullscreen, InputBinding.Key(InputKey.KeypadEnter).WithAnyHeld(alt))
            .Bind(InputAction.Screenshot, InputBinding.Key(InputKey.F12).UnlessHeld(InputKey.LeftControl))
            .Bind(InputAction.Overlay, InputBinding.Key(InputKey.F3))
            .Bind(InputAction.Orbit, InputBinding.SecondaryPointer())
            .Bind(InputAction.OrbitLeft, InputBinding.Axis(GamepadAxis.RightX, -1f))
            .Bind(InputAction.OrbitRight, InputBinding.Axis(GamepadAxis.RightX, 1f))
            .Bind(InputAction.OrbitUp, InputBinding.Axis(GamepadAxis.RightY, -1f))
            .Bind(InputAction.OrbitDown, InputBinding.Axis(GamepadAxis.RightY, 1f));
    }

    public ActionBindings Bind(InputAction action, InputBinding binding)
    {
        bindings.Add((action, binding));
        return this;
    }

    /// <summary>While <paramref name="action"/> is held, another press after <paramref name="firstDelay"/> seconds
    /// and then one every <paramref name="interval"/>, as a held key types.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A delay or an interval that is not positive.</exception>
    public ActionBindings Repeat(InputAction action, float firstDelay, float interval)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(firstDelay);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);
        Timings[(int)action] = Timings[(int)action] with { RepeatDelay = firstDelay, RepeatInterval = interval };
        return this;
    }

    /// <summary>A press of <paramref name="action"/> stays pressed for up to <paramref name="seconds"/> until it is
    /// consumed, so a press made just before the game can answer it is not lost.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A negative time.</exception>
    public ActionBindings Buffer(InputAction action, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Timings[(int)action] = Timings[(int)action] with { BufferSeconds = seconds };
        return this;
    }
}
