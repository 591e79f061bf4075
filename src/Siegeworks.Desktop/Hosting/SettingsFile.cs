using Siegeworks.Desktop.Startup;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>This machine's settings, read from their file on a worker thread while the display is checked.</summary>
/// <remarks>Settings that cannot be kept never stop the game: with no home for their folder they live in memory for
/// the run, and a folder that cannot be made or written is the file store's log line.</remarks>
internal static class SettingsFile
{
    public static Task<IKeyValueStore> OpenInBackground(ILog log) => Task.Run<IKeyValueStore>(() =>
    {
        if (ConfigDirectory.SettingsFile() is { } path) return new JsonFileStore(path, StoredFileKind.Settings, log);
        log.Warn("no configuration folder: XDG_CONFIG_HOME and HOME are not set, and the user database gives this user no home folder; the settings last for this run only.");
        return new MemoryStore();
    });
}
