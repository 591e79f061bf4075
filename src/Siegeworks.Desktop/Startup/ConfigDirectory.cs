namespace Siegeworks.Desktop.Startup;

/// <summary>Where this machine's settings live: apart from the progress, which a player may carry to another machine.</summary>
internal static class ConfigDirectory
{
    public const string SettingsFileName = "settings.json";

    /// <summary>The settings file; null when there is no home to put it in.</summary>
    public static string? SettingsFile() =>
        UserFolder.Find("XDG_CONFIG_HOME", ".config") is var (folder, _) ? Path.Combine(folder, SettingsFileName) : null;
}
