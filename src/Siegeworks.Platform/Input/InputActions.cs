using System.Numerics;

namespace Siegeworks.Platform.Input;

/// <summary>This frame's actions: which are held and which were pressed, read from the device through the bindings
/// once per frame by the loop.</summary>
/// <remarks>
/// Presses are counted, not sampled: every press of a binding (a key's from the device's queue, a button's, an axis's
/// or the pointer's when it goes down) and every repeat of a held action waits its turn, and each is handed out in a
/// frame of its own, so two quick taps of Esc go back twice. A press handed out stays pressed for the action's buffer
/// time or, with none, for its one frame, unless <see cref="Consume"/> takes it first. Nothing here allocates after
/// construction.
/// </remarks>
public sealed class InputActions
{
    private readonly IInputDevice device;
    private readonly IReadOnlyList<(InputAction Action, InputBinding Binding)> bindings;
    private readonly bool[] bindingDown;
    private readonly ActionTiming[] timings;
    private readonly State[] states;

    public InputActions(IInputDevice device, ActionBindings bindings)
    {
        this.device = device;
        this.bindings = bindings.All;
        bindingDown = new bool[this.bindings.Count];
        timings = bindings.Timings;
        states = new State[timings.Length];
    }

    /// <summary>This frame's turn of the pointer's wheel, with where the pointer stood.</summary>
    public PointerWheel Wheel { get; private set; }

    /// <summary>Where the pointer stood at this frame's poll, in pixels with y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether a binding of <paramref name="action"/> is held now.</summary>
    public bool IsDown(InputAction action) => states[(int)action].Down;

    /// <summary>Whether a press of <paramref name="action"/> stands this frame, not yet consumed.</summary>
    public bool WasPressed(InputAction action) => states[(int)action].Pressed;

    /// <summary>Whether presses of <paramref name="action"/> wait to be handed out in the frames to come.</summary>
    /// <remarks>Lets the code that answers one action wait for another's presses that came before it in the same
    /// frame, as a Tab typed just before an Enter.</remarks>
    public bool HasWaiting(InputAction action) => states[(int)action].Waiting > 0;

    /// <summary>Takes this frame's press of <paramref name="action"/>, so that nothing else answers it.</summary>
    /// <returns>Whether there was one.</returns>
    public bool Consume(InputAction action)
    {
        ref var state = ref states[(int)action];
        bool pressed = state.Pressed;
        state.Pressed = false;
        return pressed;
    }

    /// <summary>Reads the device for a frame of <paramref name="dt"/> seconds.</summary>
    internal void Poll(float dt)
    {
        Wheel = device.TakeWheel();
        PointerPosition = device.PointerPosition;
        for (int a = 0; a < states.Length; a++)
        {
            states[a].WasDown = states[a].Down;
            states[a].Down = false;
        }
        while (device.TryTakeKeyPress(out var key))
        {
            for (int i = 0; i < bindings.Count; i++)
            {
                if (bindings[i].Binding.IsPressedBy(key, device)) states[(int)bindings[i].Action].Waiting++;
            }
        }
        for (int i = 0; i < bindings.Count; i++)
        {
            var (action, binding) = bindings[i];
            bool down = binding.IsDown(device);
            if (down && !bindingDown[i] && !binding.IsKey) states[(int)action].Waiting++;
            bindingDown[i] = down;
            states[(int)action].Down |= down;
        }
        for (int a = 0; a < states.Length; a++) HandOut(ref states[a], timings[a], dt);
    }

    private static void HandOut(ref State state, ActionTiming timing, float dt)
    {
        if (state.Down && timing.RepeatInterval > 0f)
        {
            // The frame it goes down is the press itself; holding counts from there.
            state.HeldSeconds = state.WasDown ? state.HeldSeconds + dt : 0f;
            for (; state.HeldSeconds >= timing.RepeatDelay + state.Repeats * timing.RepeatInterval; state.Repeats++) state.Waiting++;
        }
        else
        {
            state.HeldSeconds = 0f;
            state.Repeats = 0;
        }
        if (state.Pressed)
        {
            state.PressedSeconds += dt;
            if (timing.BufferSeconds <= 0f || state.PressedSeconds > timing.BufferSeconds) state.Pressed = false;
        }
        if (state.Pressed || state.Waiting == 0) return;
        state.Waiting--;
        state.Pressed = true;
        state.PressedSeconds = 0f;
    }

    private struct State
    {
        public bool Down;
        public bool WasDown;
        public bool Pressed;
        public int Waiting;
        public float PressedSeconds;
        public float HeldSeconds;
        public int Repeats;
    }
}
