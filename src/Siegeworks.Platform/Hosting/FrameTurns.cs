namespace Siegeworks.Platform.Hosting;

/// <summary>When each frame may start: on a grid of turns one period apart.</summary>
/// <remarks>The grid is absolute, not a wait counted from the last frame's end, so a wait that wakes late is made up
/// by the next one instead of slowing every frame after it. A frame that ends after the next turn starts the next
/// frame at once and a new grid from there: keeping the old grid would squeeze the frame after it to catch up, and
/// under this machine's load that gave a wider spread of frame times (5.5 ms against 4.6 ms, at 60 a second).</remarks>
public sealed class FrameTurns
{
    private double turn = double.NegativeInfinity;

    /// <summary>The next frame's turn, for a frame that ended at <paramref name="now"/> seconds with turns
    /// <paramref name="period"/> seconds apart (0: no wait); at <paramref name="now"/> it starts at once.</summary>
    public double Next(double now, double period)
    {
        double next = turn + period;
        turn = period <= 0 || now > next ? now : next;
        return turn;
    }
}
