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
    public static (string Folder, string FoundFrom)? Default() => UserFolder.Find("XDG_DATA_HOME", Path.Combine(".local", "share"));
}
