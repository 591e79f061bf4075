using Siegeworks.Platform.Hosting;

namespace Siegeworks.Tests.Engine;

public sealed class FrameTurnsTests
{
    private const double Period = 1.0 / 60;
    private const double Precision = 1e-9;

    /// <summary>Frames that each take <paramref name="work"/> seconds and whose waits wake <paramref name="woken"/>
    /// seconds late, from a first frame ending at 10 s; the turns handed out.</summary>
    private static List<double> Play(int frames, Func<int, double> work, Func<int, double> woken, double period = Period)
    {
        var turns = new FrameTurns();
        var handed = new List<double>();
        double now = 10;
        for (int i = 0; i < frames; i++)
        {
            double turn = turns.Next(now, period);
            handed.Add(turn);
            double start = Math.Max(now, turn) + woken(i);
            now = start + work(i);
        }
        return handed;
    }

    /// <summary>A spread of values from 0 to 1 that repeats only after many frames.</summary>
    private static double Scatter(int i) => i * 0.618034 % 1.0;

    [Fact]
    public void Turns_come_one_period_apart_from_the_first_frames_end_whatever_each_frame_took()
    {
        var turns = Play(100, i => Scatter(i) * 0.9 * Period, _ => 0);

        for (int i = 0; i < turns.Count; i++) Assert.Equal(10 + i * Period, turns[i], Precision);
    }

    [Fact]
    public void Waits_that_wake_late_are_made_up_so_the_rate_stays_whole()
    {
        // Each wait wakes up to 2 ms late, as the system's sleep does on a busy machine: a wait counted from the
        // last frame's end would lose a millisecond a frame on average, some three frames a second of 60.
        const int frames = 600;
        var turns = Play(frames, i => 0.004 + Scatter(i) * 0.006, i => Scatter(i * 7) * 0.002);

        Assert.Equal(10 + (frames - 1) * Period, turns[^1], Precision);
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(0.5)]
    [InlineData(3)]
    public void A_frame_that_ends_after_the_next_turn_starts_the_next_at_once_and_a_new_grid_from_there(double periodsLate)
    {
        var turns = new FrameTurns();
        turns.Next(10, Period);
        double late = 10 + Period + periodsLate * Period;

        Assert.Equal(late, turns.Next(late, Period), Precision);
        Assert.Equal(late + Period, turns.Next(late + 0.005, Period), Precision);
    }

    [Fact]
    public void With_no_cap_each_frame_starts_when_the_last_ends()
    {
        var turns = new FrameTurns();

        Assert.Equal(10, turns.Next(10, 0));
        Assert.Equal(10.003, turns.Next(10.003, 0));
        Assert.Equal(10.004, turns.Next(10.004, 0));
    }

    [Fact]
    public void A_new_period_takes_effect_from_the_next_turn()
    {
        var turns = new FrameTurns();
        turns.Next(10, Period);
        turns.Next(10.001, Period);

        Assert.Equal(10 + Period + 1.0 / 30, turns.Next(10 + Period + 0.002, 1.0 / 30), Precision);
    }
}
