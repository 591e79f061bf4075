/*
 * Keeps a frame clock and a local time that stand still until Advance moves both; setting one
 * property leaves the other.
 */
using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Headless;

/// <summary>Time that a test sets.</summary>
public sealed class ManualClock : IClock, ILocalTime
{
    public double Seconds { get; set; }

    public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public void Advance(double seconds)
    {
        Seconds += seconds;
        Now = Now.AddSeconds(seconds);
    }
}
