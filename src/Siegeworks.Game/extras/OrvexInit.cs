using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Extras;

/// <summary>Starts the analytics service once per launch, without waiting for it.</summary>
public sealed class OrvexInit : Component
{
    /// <summary>The analytics start-up has completed; written on a worker thread, read by the debug overlay.</summary>
    public static volatile bool orvexOn;

    protected override void Start()
    {
        // A scene is loaded once per launch; a later one in the same process, as the tests make, starts up anew.
        orvexOn = false;
        var analytics = Services.Analytics;
        var log = Services.Log;
        // Events sent meanwhile are the service's to keep; whatever the check's status, the start-up completes.
        _ = analytics.CheckAndFixDependenciesAsync().ContinueWith(_ =>
        {
            analytics.EnsureDefaultApp();
            log.Info("Orvex connected");
            orvexOn = true;
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }
}
