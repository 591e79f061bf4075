namespace Siegeworks.Platform.Input;

/// <summary>Which bindings ask for each action, and how each action's presses are handed out: repeated while it is
/// held, and kept waiting a while for the code that takes them.</summary>
public sealed class ActionBindings
{
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    private readonly List<(InputAction Action, InputBinding Binding)> bindings = [];

    internal IReadOnlyList<(InputAction Action, InputBinding Binding)> All => bindings;

    internal ActionTiming[] Timings { get; } = new ActionTiming[ActionCount];

    /// <summary>How long a press of a control, or a shot, may wait for the focus moves or the weapon's steps typed
    /// before it.</summary>
    public const float PressWaitSeconds = 0.25f;

    /// <summary>The bindings every host starts with: the desktop's own keys, the weapon's and the menus'.</summary>
    /// <remarks>Esc goes back (a match answers it with its pause), F11 or Alt+Enter switches fullscreen, F12 saves a
    /// screenshot and F3 shows the developer overlay. Ctrl+F12 is left to the window library, which records an
    /// animated picture with it. The arrows and W, A, S, D draw and turn the weapon and move the menus' focus; Space
    /// and Enter fire and press; Shift makes the weapon's steps finer and turns Tab back. A gamepad's left stick and
    /// south button do what the arrows and Enter do, its d-pad moves the focus and its east button goes back. The
    /// right mouse button held, or the gamepad's right stick, turns the camera round the castle where the match lets
    /// it.</remarks>
    public static ActionBindings Standard()
    {
        var alt = new[] { InputKey.LeftAlt, InputKey.RightAlt };
        var shift = new[] { InputKey.LeftShift, InputKey.RightShift };
        return new ActionBindings()
            .Bind(InputAction.Back, InputBinding.Key(InputKey.Escape))
            .Bind(InputAction.Back, InputBinding.Button(GamepadButton.East))
            .Bind(InputAction.Fullscreen, InputBinding.Key(InputKey.F11))
            .Bind(InputAction.Fullscreen, InputBinding.Key(InputKey.Enter).WithAnyHeld(alt))
            .Bind(InputAction.Fullscreen, InputBinding.Key(InputKey.KeypadEnter).WithAnyHeld(alt))
            .Bind(InputAction.Screenshot, InputBinding.Key(InputKey.F12).UnlessHeld(InputKey.LeftControl))
            .Bind(InputAction.Overlay, InputBinding.Key(InputKey.F3))
            .BindEach([InputAction.Draw, InputAction.FocusUp], InputBinding.Key(InputKey.Up), InputBinding.Key(InputKey.W), InputBinding.Axis(GamepadAxis.LeftY, -1f))
            .BindEach([InputAction.Slacken, InputAction.FocusDown], InputBinding.Key(InputKey.Down), InputBinding.Key(InputKey.S), InputBinding.Axis(GamepadAxis.LeftY, 1f))
            .BindEach([InputAction.TurnLeft, InputAction.FocusLeft], InputBinding.Key(InputKey.Left), InputBinding.Key(InputKey.A), InputBinding.Axis(GamepadAxis.LeftX, -1f))
            .BindEach([InputAction.TurnRight, InputAction.FocusRight], InputBinding.Key(InputKey.Right), InputBinding.Key(InputKey.D), InputBinding.Axis(GamepadAxis.LeftX, 1f))
            .BindEach([InputAction.Fire, InputAction.Press], InputBinding.Key(InputKey.Space), InputBinding.Key(InputKey.Enter).UnlessHeld(alt),
                InputBinding.Key(InputKey.KeypadEnter).UnlessHeld(alt), InputBinding.Button(GamepadButton.South))
            .Bind(InputAction.Finer, InputBinding.Key(InputKey.LeftShift))
            .Bind(InputAction.Finer, InputBinding.Key(InputKey.RightShift))
            .Bind(InputAction.FocusUp, InputBinding.Button(GamepadButton.DpadUp))
            .Bind(InputAction.FocusDown, InputBinding.Button(GamepadButton.DpadDown))
            .Bind(InputAction.FocusLeft, InputBinding.Button(GamepadButton.DpadLeft))
            .Bind(InputAction.FocusRight, InputBinding.Button(GamepadButton.DpadRight))
            .Bind(InputAction.FocusNext, InputBinding.Key(InputKey.Tab).UnlessHeld(shift))
            .Bind(InputAction.FocusPrevious, InputBinding.Key(InputKey.Tab).WithAnyHeld(shift))
            .Bind(InputAction.Orbit, InputBinding.SecondaryPointer())
            .Bind(InputAction.OrbitLeft, InputBinding.Axis(GamepadAxis.RightX, -1f))
            .Bind(InputAction.OrbitRight, InputBinding.Axis(GamepadAxis.RightX, 1f))
            .Bind(InputAction.OrbitUp, InputBinding.Axis(GamepadAxis.RightY, -1f))
            .Bind(InputAction.OrbitDown, InputBinding.Axis(GamepadAxis.RightY, 1f))
            .Buffer(InputAction.Press, PressWaitSeconds)
            .Buffer(InputAction.Fire, PressWaitSeconds);
    }

    public ActionBindings Bind(InputAction action, InputBinding binding)
    {
        bindings.Add((action, binding));
        return this;
    }

    /// <summary>Binds every one of <paramref name="bindings"/> to each of <paramref name="actions"/>.</summary>
    private ActionBindings BindEach(InputAction[] actions, params InputBinding[] bindings)
    {
        foreach (var action in actions)
        {
            foreach (var binding in bindings) Bind(action, binding);
        }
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
