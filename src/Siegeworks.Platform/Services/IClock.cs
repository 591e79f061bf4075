namespace Siegeworks.Platform.Services;

/// <summary>A monotonic clock in seconds that drives the frame loop.</summary>
public interface IClock
{
    double Seconds { get; }
}

/// <summary>The local date and time, for rules that span launches.</summary>
public interface ILocalTime
{
    DateTime Now { get; }
}
