using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Services;

/// <summary>Analytics for the desktop: there is no server, so events go to the log.</summary>
internal sealed class LogAnalytics(ILog log) : IAnalytics
{
    public Task<bool> CheckAndFixDependenciesAsync() => Task.FromResult(true);

    public void EnsureDefaultApp()
    {
    }

    public void LogEvent(string name) => log.Info($"analytics: {name}");
}
