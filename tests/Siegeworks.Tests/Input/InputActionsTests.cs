/*
 * Checks how raw keys, buttons, axes and pointer states become named actions. A scripted device is
 * changed between polls, and each poll advances the actions by one frame; whether an action is
 * pressed, held or consumed is then read until the next poll. Bindings can also buffer a press for
 * a time or repeat it while held, and those timings are written as strings with one character per
 * frame. The last test goes through a whole host, where its own handler reads the actions before
 * the interface does.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Input;

public sealed class InputActionsTests
{
    /// <summary>
    /// A power of two, so this length and its small multiples add up exactly in floating point and
    /// a timing limit falls on a definite frame.
    /// </summary>
    private const float Frame = 1f / 16f;

    private readonly ScriptedInputDevice device = new();

    /// <summary>
    /// Lists the pressed actions in the order of their enum values, so expected strings with
    /// several names must use that order too.
    /// </summary>
    private static string Pressed(InputActions actions) =>
        string.Join(' ', Enum.GetValues<InputAction>().Where(actions.WasPressed));

    /// <summary>Polls a frame per character and writes P where <paramref name="action"/> stood pressed, . where not.</summary>
    private static string PressesOver(InputActions actions, InputAction action, int frames, Action<int>? before = null)
    {
        var seen = new char[frames];
        for (int i = 0; i < frames; i++)
        {
            // Runs ahead of the poll, so a change made for frame i is already seen in character i.
            before?.Invoke(i);
            actions.Poll(Frame);
            seen[i] = actions.WasPressed(action) ? 'P' : '.';
        }
        return new string(seen);
    }

    [Theory]
    [InlineData("", InputKey.Escape, "Back")]
    [InlineData("", InputKey.F11, "Fullscreen")]
    [InlineData("LeftAlt", InputKey.Enter, "Fullscreen")]
    [InlineData("RightAlt", InputKey.KeypadEnter, "Fullscreen")]
    [InlineData("", InputKey.Enter, "Fire Press")]
    [InlineData("", InputKey.F12, "Screenshot")]
    [InlineData("LeftControl", InputKey.F12, "")]
    [InlineData("", InputKey.F3, "Overlay")]
    public void The_desktop_keys_ask_for_their_actions_with_the_keys_held_beside_them(string held, InputKey tapped, string actions)
    {
        var standard = new InputActions(device, ActionBindings.Standard());
        if (held != "") device.Hold(Enum.Parse<InputKey>(held));
        // The held key gets a poll of its own before the tap, so it is already down when the tap
        // arrives and its own press is over. With Alt held, Enter gives Fullscreen alone and not
        // Fire or Press; with Control held, F12 gives nothing.
        standard.Poll(Frame);
        device.Tap(tapped);

        standard.Poll(Frame);

        Assert.Equal(actions, Pressed(standard));
    }

    [Fact]
    public void Quick_taps_between_two_frames_are_handed_out_one_per_frame_and_an_unbuffered_press_lasts_its_frame()
    {
        var actions = new InputActions(device, ActionBindings.Standard());

        string seen = PressesOver(actions, InputAction.Back, 5, frame =>
        {
            // All three taps land before the first poll. They are queued, not merged, so frames 0,
            // 1 and 2 each get one and the string reads "PPP..".
            if (frame == 0) for (int i = 0; i < 3; i++) device.Tap(InputKey.Escape);
        });

        Assert.Equal("PPP..", seen);
    }

    [Fact]
    public void A_buffered_press_waits_until_it_is_consumed_or_its_time_is_over()
    {
        // The press stands in the frame that reads it and for three frames more, hence four P in a
        // row. Consuming it would end it at once.
        var bindings = new ActionBindings().Bind(InputAction.Fire, InputBinding.Key(InputKey.Enter)).Buffer(InputAction.Fire, 3 * Frame);
        var actions = new InputActions(device, bindings);

        device.Tap(InputKey.Enter);
        Assert.Equal("PPPP..", PressesOver(actions, InputAction.Fire, 6));

        device.Tap(InputKey.Enter);
        device.Tap(InputKey.Enter);
        actions.Poll(Frame);
        // Two taps are waiting here. Consuming takes the first, and the second stays out of reach
        // for the rest of this frame, so a second Consume fails. The next poll brings it out with
        // its full buffer time, which gives four P again.
        Assert.True(actions.Consume(InputAction.Fire));
        Assert.False(actions.WasPressed(InputAction.Fire));
        Assert.False(actions.Consume(InputAction.Fire));
        Assert.Equal("PPPP..", PressesOver(actions, InputAction.Fire, 6));
    }

    [Fact]
    public void A_held_action_repeats_after_its_delay_at_its_interval_until_it_is_let_go()
    {
        // With a delay of 4 frames and an interval of 2, a key held from frame 0 presses at 0, 4,
        // 6 and 8. It is released ahead of frame 9, so the press due at 10 never comes.
        var bindings = new ActionBindings().Bind(InputAction.FocusDown, InputBinding.Key(InputKey.Enter)).Repeat(InputAction.FocusDown, 4 * Frame, 2 * Frame);
        var actions = new InputActions(device, bindings);

        string seen = PressesOver(actions, InputAction.FocusDown, 14, frame =>
        {
            if (frame == 0) device.Hold(InputKey.Enter);
            if (frame == 9) device.Release(InputKey.Enter);
        });

        Assert.Equal("P...P.P.P.....", seen);
    }

    [Fact]
    public void A_gamepad_button_an_axis_past_its_threshold_and_the_pointers_buttons_press_once_as_they_go_down_and_hold_while_down()
    {
        var bindings = new ActionBindings()
            .Bind(InputAction.Back, InputBinding.Button(GamepadButton.East))
            .Bind(InputAction.FocusDown, InputBinding.Axis(GamepadAxis.LeftY, 1f))
            .Bind(InputAction.FocusUp, InputBinding.Axis(GamepadAxis.LeftY, -1f))
            .Bind(InputAction.Press, InputBinding.Pointer())
            .Bind(InputAction.Orbit, InputBinding.SecondaryPointer());
        var actions = new InputActions(device, bindings);
        // The steps build on each other, since the device keeps its state between them. The axis
        // is below its threshold at 0.3, presses at 0.8 and stays down at 0.6 without pressing
        // again; the jump to -0.9 ends one direction and presses the other in the same frame. In
        // the ninth step the pointer is still held, so it counts as down while only Back is newly
        // pressed.
        var steps = new (Action Change, string Down, string Pressed)[]
        {
            (() => device.Hold(GamepadButton.East), "Back", "Back"),
            (() => { }, "Back", ""),
            (() => device.Release(GamepadButton.East), "", ""),
            (() => device.SetAxis(GamepadAxis.LeftY, 0.3f), "", ""),
            (() => device.SetAxis(GamepadAxis.LeftY, 0.8f), "FocusDown", "FocusDown"),
            (() => device.SetAxis(GamepadAxis.LeftY, 0.6f), "FocusDown", ""),
            (() => device.SetAxis(GamepadAxis.LeftY, -0.9f), "FocusUp", "FocusUp"),
            (() => { device.SetAxis(GamepadAxis.LeftY, 0f); device.IsPointerDown = true; }, "Press", "Press"),
            (() => device.Hold(GamepadButton.East), "Back Press", "Back"),
            (() => { device.Release(GamepadButton.East); device.IsPointerDown = false; device.IsSecondaryPointerDown = true; }, "Orbit", "Orbit"),
        };

        foreach (var (change, down, pressed) in steps)
        {
            change();
            actions.Poll(Frame);
            Assert.Equal(down, string.Join(' ', Enum.GetValues<InputAction>().Where(actions.IsDown)));
            Assert.Equal(pressed, Pressed(actions));
        }
        device.PointerPosition = new(120f, 45f);
        actions.Poll(Frame);
        Assert.Equal(device.PointerPosition, actions.PointerPosition);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void What_the_host_takes_once_the_actions_are_read_no_panel_answers_in_the_same_frame(bool hostTakesBack, int panelAnswers)
    {
        using var host = new HeadlessHost();
        int answers = 0;
        var canvas = UiFactory.CreateCanvas(host.Scene, "Canvas");
        host.Scene.UI.Back.Add(canvas.GameObject, () => answers++);
        // InputPolled fires after the actions are read and before the panels ask for Back, so
        // consuming the press here hides it from them.
        host.Loop.InputPolled += () =>
        {
            if (hostTakesBack) host.Services.Actions.Consume(InputAction.Back);
        };

        host.Controls.Tap(InputKey.Escape);
        // The second frame shows that a taken press does not come back later and that a press left
        // alone is answered just once.
        host.Frames(2);

        Assert.Equal(panelAnswers, answers);
    }
}
