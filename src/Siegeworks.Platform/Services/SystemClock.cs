/*
 * Elapsed seconds come from a stopwatch started when the instance is constructed, so they count
 * from then, while local time is read afresh on each access.
 */
using System.Diagnostics;

namespace Siegeworks.Platform.Services;

/// <summary>The real monotonic clock and local time.</summary>
public sealed class SystemClock : IClock, ILocalTime
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;

#pragma warning disable RS0030 // The clock service: the one place that reads the machine's date.
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
