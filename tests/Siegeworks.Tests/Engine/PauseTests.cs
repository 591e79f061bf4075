/*
 * Checks what stops and what goes on while Time.Paused is set. Place puts a frame counter, an
 * endless routine and a long tween on an object, once in the world and once under a canvas, so the
 * same three clocks can be compared on both sides. The tests take readings, pause, run frames and
 * compare: the world must stand still, the interface must keep its frame steps, routines and
 * tweens, and physics must stop for both.
 */
using System.Numerics;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Engine;

public sealed class PauseTests
{
    /// <summary>Counts what the loop gives it: frame steps, physics steps and the frame's delta.</summary>
    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        public int Steps { get; private set; }

        /// <summary>
        /// Negative until the first Update, so it cannot be mistaken for a real delta.
        /// </summary>
        public float LastDelta { get; private set; } = -1f;

        protected internal override void Update()
        {
            Frames++;
            LastDelta = Scene.Time.DeltaTime;
        }

        protected internal override void FixedUpdate() => Steps++;
    }

    /// <summary>A component with its routine, which counts the frames it resumed in, and its tween.</summary>
    private sealed record Clocked(Counter Counter, Func<int> Resumes, Tween Tween);

    private readonly HeadlessHost host = new();

    /// <summary>
    /// Which clock the parts follow depends on where the object sits, not on anything set here. The
    /// tween lasts 100 s so that it cannot finish within a test, and the count is handed out as a
    /// function because the routine goes on raising the local variable after this method returns.
    /// </summary>
    private Clocked Place(GameObject obj)
    {
        var counter = obj.AddComponent<Counter>();
        int resumes = 0;
        IEnumerator<Wait> Body()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                resumes++;
            }
        }
        host.Scene.Routines.Start(counter, Body());
        var tween = host.Scene.Tweens.Value(obj, 0f, 1f, 100f, Ease.Linear, _ => { });
        return new Clocked(counter, () => resumes, tween);
    }

    [Fact]
    public void A_paused_loop_runs_no_physics_step_and_holds_the_worlds_routines_and_tweens_while_the_interface_runs_on()
    {
        var world = Place(host.Scene.CreateObject("World"));
        var canvas = UiFactory.CreateCanvas(host.Scene);
        var panel = Place(UiFactory.CreateRect(canvas.RectTransform, "Panel", Vector2.One).GameObject);
        host.Frames(10, FrameTime.FixedStep);
        var worldBefore = (world.Counter.Frames, world.Counter.Steps, Resumes: world.Resumes(), world.Tween.Elapsed);
        var panelBefore = (panel.Counter.Frames, panel.Counter.Steps, Resumes: panel.Resumes(), panel.Tween.Elapsed);
        float gameTime = host.Scene.Time.Time;

        host.Scene.Time.Paused = true;
        host.Frames(30, FrameTime.FixedStep);

        // Compared exactly, floats included: a paused tween must not advance by even a rounding
        // error.
        Assert.Equal(worldBefore, (world.Counter.Frames, world.Counter.Steps, world.Resumes(), world.Tween.Elapsed));
        Assert.Equal(gameTime, host.Scene.Time.Time);
        Assert.Equal(0, host.Loop.LastFixedSteps);
        // The panel's Update goes on, but its FixedUpdate stops with the world's.
        Assert.Equal(panelBefore.Steps, panel.Counter.Steps);
        Assert.Equal(panelBefore.Frames + 30, panel.Counter.Frames);
        Assert.Equal(panelBefore.Resumes + 30, panel.Resumes());
        // 30 frames of 0.02 s add 0.6 s; four decimals leave room for the rounding of the repeated
        // sum.
        Assert.Equal(panelBefore.Elapsed + 30 * FrameTime.FixedStep, panel.Tween.Elapsed, 4);
    }

    [Fact]
    public void Resuming_continues_where_the_game_stopped_with_no_catch_up_burst_of_physics_steps()
    {
        var world = Place(host.Scene.CreateObject("World"));
        host.Frames(10, FrameTime.FixedStep);
        int steps = world.Counter.Steps;
        float elapsed = world.Tween.Elapsed;
        int resumes = world.Resumes();

        host.Scene.Time.Paused = true;
        // Long frames, each the most the loop accepts: minutes of pause would be no different.
        host.Frames(20, 1f);
        host.Scene.Time.Paused = false;
        host.Frame(FrameTime.FixedStep);

        // One frame of a fixed step's length owes one step. If the 20 paused frames had been saved
        // up as physics time, many more would run here.
        Assert.Equal(1, host.Loop.LastFixedSteps);
        Assert.Equal(steps + 1, world.Counter.Steps);
        Assert.Equal(elapsed + FrameTime.FixedStep, world.Tween.Elapsed, 4);
        Assert.Equal(resumes + 1, world.Resumes());
        // The first delta after the pause is that frame's own length, not the time spent paused.
        Assert.Equal(FrameTime.FixedStep, world.Counter.LastDelta, 4);
    }

    [Fact]
    public void A_routine_under_a_canvas_waits_seconds_of_the_interfaces_clock_while_the_game_is_paused()
    {
        var canvas = UiFactory.CreateCanvas(host.Scene);
        var owner = canvas.GameObject.AddComponent<Counter>();
        bool done = false;
        IEnumerator<Wait> Body()
        {
            yield return Wait.ForSeconds(1f);
            done = true;
        }
        // Paused before the routine starts, so no game time can contribute to its wait. The
        // routine's owner sits on the canvas object, which puts the wait on the interface's clock.
        host.Scene.Time.Paused = true;
        host.Scene.Routines.Start(owner, Body());

        host.Run(0.9f);
        Assert.False(done);
        host.Run(0.2f);
        Assert.True(done);
        // Shows that the wait ended without the game clock moving.
        Assert.Equal(0f, host.Scene.Time.Time);
    }
}
