using System.Diagnostics;

namespace Siegeworks.Platform.Services;

/// <summary>The real monotonic clock and local time.</summary>
public sealed class SystemClock : IClock, ILocalTime
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;

    public DateTime Now => DateTime.Now;
}
