namespace Siegeworks.Desktop.Startup;

/// <summary>Where progress, screenshots and the log live unless --data-dir says otherwise.</summary>
internal static class DataDirectory
{
    public const string ProgressFileName = "progress.json";
    public const string LogFileName = "siegeworks.log";
    public const string PreviousLogFileName = "siegeworks.previous.log";
    public const string AnalyticsFileName = "analytics.jsonl";
    public const string ScreenshotsFolderName = "screenshots";
    public const string ReplaysFolderName = "replays";

    /// <summary>The folder when none is given, and what it was found from; null when there is no home to put it in.</summary>
    /// <remarks>Resolved by hand: the runtime's folder lookup answers an empty string while the folder does not
    /// exist yet, which is exactly the first start on a fresh machine.</remarks>
    public static (string Folder, string FoundFrom)? Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return (Path.Combine(xdg, "siegeworks"), "XDG_DATA_HOME");
        string? home = Environment.GetEnvironmentVariable("HOME");
        string foundFrom = "HOME";
        if (string.IsNullOrEmpty(home))
        {
            home = UserDatabase.HomeFolder();
            foundFrom = "the user database";
        }
        return home is null ? null : (Path.Combine(home, ".local", "share", "siegeworks"), foundFrom);
    }
}
