/*
 * Covers game time and what runs on it: fixed physics steps, routines, tweens, delayed calls and
 * easing curves. A headless host advances the scene by frames of a chosen length, so seconds pass
 * without real waiting. Routines and tweens are tied to an owner, and the tests look at what they
 * did and at how many are still held.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Tests.Engine;

public sealed class TimingTests
{
    private sealed class Stepper : Component
    {
        public int Steps { get; private set; }

        public List<float> StepTimes { get; } = [];

        protected internal override void FixedUpdate()
        {
            Steps++;
            StepTimes.Add(Scene.Time.DeltaTime);
        }
    }

    /// <summary>
    /// Does nothing itself; routines need a component to belong to.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    private readonly HeadlessHost host = new();

    /// <summary>
    /// The rows agree with a step of 0.02 s: 60 frames of 1/60 s make 1 s, or 50 steps, and 10
    /// frames of 0.05 s make 25. Three frames of 1 s would give 150 steps uncapped; 50 means that
    /// each counts for about a third of a second.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(FrameTime.FixedStep, 10, 10)]
    [InlineData(0.05f, 10, 25)]
    [InlineData(1f, 3, 50)]
    public void Physics_runs_at_a_fixed_step_whatever_the_frame_rate_with_long_frames_capped(float frame, int frames, int expectedSteps)
    {
        var stepper = host.Scene.CreateObject("S").AddComponent<Stepper>();
        // A frame of no length adds no game time, so the steps counted come from the frames that
        // follow.
        host.Frame(0f);

        host.Frames(frames, frame);

        Assert.Equal(expectedSteps, stepper.Steps);
        // Within FixedUpdate the scene's delta is the fixed step, not the length of the frame.
        Assert.All(stepper.StepTimes, dt => Assert.Equal(FrameTime.FixedStep, dt));
    }

    [Fact]
    public void A_routine_waits_seconds_of_game_time_and_stops_with_its_owner()
    {
        var owner = host.Scene.CreateObject("O").AddComponent<Owner>();
        var marks = new List<string>();
        IEnumerator<Wait> Body()
        {
            marks.Add("now");
            yield return Wait.ForSeconds(3f);
            marks.Add("after 3 s");
            yield return Wait.NextFrame;
            marks.Add("next frame");
            yield return Wait.ForSeconds(10f);
            marks.Add("never");
        }

        host.Scene.Routines.Start(owner, Body());
        // The body runs up to its first yield inside Start, before any frame.
        Assert.Equal(["now"], marks);
        host.Run(2.9f);
        Assert.Equal(["now"], marks);
        // 2.9 s have passed, so up to 0.2 s more is enough to cross the 3 s mark. RunUntil stops
        // once the second mark appears, before the next-frame wait can add a third.
        Assert.True(host.RunUntil(() => marks.Count == 2, 0.2f));
        Assert.True(host.Scene.Time.Time >= 3f);
        Assert.Equal(["now", "after 3 s"], marks);
        host.Frame();
        Assert.Equal(["now", "after 3 s", "next frame"], marks);

        host.Scene.Destroy(owner.GameObject);
        // 11 s would outlast the 10 s wait, so a routine that outlived its owner would add
        // "never".
        host.Run(11f);
        Assert.Equal(3, marks.Count);
        Assert.Equal(0, host.Scene.Routines.Count);
    }

    [Fact]
    public void A_next_frame_wait_started_during_a_frame_resumes_in_the_following_frame()
    {
        var owner = host.Scene.CreateObject("O").AddComponent<Owner>();
        int resumed = 0;
        IEnumerator<Wait> Body()
        {
            yield return Wait.NextFrame;
            resumed++;
        }
        // Puts the scene past its first frame before the routine starts.
        host.Frame();

        host.Scene.Routines.Start(owner, Body());
        Assert.Equal(0, resumed);
        host.Frame();
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void A_value_tween_runs_from_start_to_end_and_completes_once()
    {
        var owner = host.Scene.CreateObject("O");
        var values = new List<float>();
        int completions = 0;

        host.Scene.Tweens.Value(owner, 0f, 1f, 0.5f, Ease.Linear, values.Add).OnComplete(() => completions++);
        host.Run(1f, 0.1f);

        // 0.5 s in frames of 0.1 s gives five values: 0.2, 0.4, 0.6, 0.8 and 1. The starting 0 is
        // not reported, and the frames left in the second add neither values nor completions.
        Assert.Equal(5, values.Count);
        Assert.Equal(0.2f, values[0], 1e-4f);
        Assert.Equal(1f, values[^1]);
        Assert.Equal(1, completions);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void A_property_tween_starts_from_the_current_value_and_two_tweens_run_side_by_side()
    {
        var obj = host.Scene.CreateObject("Panel");
        obj.Transform.LocalScale = System.Numerics.Vector3.Zero;

        host.Scene.Tweens.ScaleTo(obj.Transform, System.Numerics.Vector3.One, 0.3f, Ease.OutBack);
        host.Scene.Tweens.RotateTo(obj.Transform, new System.Numerics.Vector3(0f, 0f, 10f), 0.3f, Ease.Spring);
        host.Run(0.3f, 0.05f);

        // OutBack overshoots on its way, yet the scale must end on exactly one. The angle is
        // allowed a small error.
        Assert.Equal(System.Numerics.Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(10f, obj.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_delayed_call_runs_after_its_delay_and_not_if_its_owner_is_gone()
    {
        var kept = host.Scene.CreateObject("Kept");
        var gone = host.Scene.CreateObject("Gone");
        var calls = new List<string>();
        host.Scene.Tweens.Delay(kept, 0.5f, () => calls.Add("kept"));
        host.Scene.Tweens.Delay(gone, 0.5f, () => calls.Add("gone"));
        // Destroyed before its delay is up, so the call must be dropped although its time comes.
        host.Scene.Destroy(gone);

        // 0.45 s is short of the 0.5 s delay; 0.1 s more passes it.
        host.Run(0.45f);
        Assert.Empty(calls);
        host.Run(0.1f);
        Assert.Equal(["kept"], calls);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.Spring)]
    public void Every_ease_starts_at_0_and_lands_exactly_on_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-6f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void The_back_eases_and_the_spring_overshoot_and_in_out_quartic_is_symmetric()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        // Samples the inside of the curve from 0.01 to 0.99, since the ends are fixed at 0 and 1.
        // Skip(50) leaves 0.51 onwards.
        var spring = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(Ease.Spring, i / 100f)).ToArray();
        Assert.Contains(spring, v => v > 1.05f);
        Assert.Contains(spring.Skip(50), v => v < 1f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuart, 0.5f), 1e-6f);
        Assert.Equal(1f - Easing.Evaluate(Ease.InOutQuart, 0.3f), Easing.Evaluate(Ease.InOutQuart, 0.7f), 1e-6f);
    }
}
