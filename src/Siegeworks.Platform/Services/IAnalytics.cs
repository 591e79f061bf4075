namespace Siegeworks.Platform.Services;

/// <summary>An analytics service that records named events.</summary>
public interface IAnalytics
{
    /// <summary>Asks the service to check and repair what it needs; completes later, possibly on another thread.</summary>
    Task<bool> CheckAndFixDependenciesAsync();

    /// <summary>Creates the service's default application object on first access.</summary>
    void EnsureDefaultApp();

    void LogEvent(string name);
}
