/*
 * Checks the history of recent frames, first as a container and then as the game loop fills it.
 * The container test records numbered frames past the capacity and compares what remains. The loop
 * test runs a short, a very long and a paused frame and reads the newest record after each.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Tests.Engine;

public sealed class FrameHistoryTests
{
    /// <summary>
    /// Both values derive from the number, so a record found in the wrong place is recognised by
    /// either.
    /// </summary>
    private static FrameRecord Numbered(int i) => new(i, i * 0.5f);

    [Fact]
    public void The_history_gives_its_frames_oldest_first_and_once_full_lets_the_oldest_go()
    {
        var history = new FrameHistory();
        for (int i = 0; i < 3; i++) history.Record(Numbered(i));
        Assert.Equal(3, history.Count);
        Assert.Equal([Numbered(0), Numbered(1), Numbered(2)], [history[0], history[1], history[2]]);

        // Goes round the capacity more than twice. If it were 100, 205 frames would be recorded
        // and history[0] would have to be number 105.
        int recorded = FrameHistory.Capacity * 2 + 5;
        for (int i = 3; i < recorded; i++) history.Record(Numbered(i));

        Assert.Equal(FrameHistory.Capacity, history.Count);
        for (int i = 0; i < history.Count; i++) Assert.Equal(Numbered(recorded - FrameHistory.Capacity + i), history[i]);
        Assert.Throws<ArgumentOutOfRangeException>(() => history[FrameHistory.Capacity]);
        Assert.Throws<ArgumentOutOfRangeException>(() => history[-1]);
    }

    [Fact]
    public void The_loop_records_each_frames_whole_interval_with_its_physics_steps_time_summed()
    {
        using var host = new HeadlessHost();
        var block = host.Scene.CreateObject("Block");
        block.AddComponent<BoxCollider>();
        block.AddComponent<Rigidbody>();
        var history = host.Services.Frames.History;

        // A quarter of a fixed step is too short for a physics step, so the frame has an interval
        // but no physics time.
        host.Frame(FrameTime.FixedStep * 0.25f);
        Assert.Equal(0, host.Loop.LastFixedSteps);
        Assert.Equal(FrameTime.FixedStep * 0.25f, history[^1].IntervalSeconds, 1e-6f);
        Assert.Equal(0f, history[^1].PhysicsSeconds);

        // A stall longer than the loop lets the game's time take.
        host.Frame(1f);
        var stall = history[^1];
        Assert.True(host.Loop.LastFixedSteps > 1);
        Assert.Equal(1f, stall.IntervalSeconds, 1e-5f);
        // The last step is given in milliseconds and the record in seconds, hence the division.
        Assert.True(stall.PhysicsSeconds > host.Scene.Physics.LastStepMilliseconds / 1000.0, "every step of the frame counts, not the last alone");

        // Pausing stops the physics, but the frame still took its time and must still be recorded.
        host.Scene.Time.Paused = true;
        host.Frame(0.1f);
        Assert.Equal(0.1f, history[^1].IntervalSeconds, 1e-6f);
        Assert.Equal(0f, history[^1].PhysicsSeconds);
        Assert.Equal(3, history.Count);
    }
}
