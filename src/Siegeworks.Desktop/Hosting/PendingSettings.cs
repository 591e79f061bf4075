using Siegeworks.Desktop.Startup;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>This machine's settings, read from their file on a thread of their own while the command line is read;
/// taken just before the window opens, which opens as they say.</summary>
/// <remarks>Reading a store's file for the first time in a process costs more than the command line and the display
/// check together, so it starts beside them, on its own thread because the content's loading fills the pool's at that
/// moment. What it has to say waits for the log to open, and goes to standard error when the program ends before one
/// does. Settings that cannot be kept never stop the game: with no home for their folder they live in memory for the
/// run, and a folder that cannot be made or written is the store's log line.</remarks>
internal sealed class PendingSettings : IDisposable
{
    private readonly PendingLog log = new();
    private readonly Task<IKeyValueStore> opening;
    private bool taken;

    public PendingSettings() => opening = Task.Factory.StartNew(Open, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Waits for the settings; what their reading said, and says from now on, goes to <paramref name="into"/>.</summary>
    public IKeyValueStore Take(ILog into)
    {
        taken = true;
        log.HandTo(into);
        return opening.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the reading, so a damaged file being set aside is let finish, and says what nobody took.</summary>
    public void Dispose()
    {
        Task.WaitAny(opening);
        if (taken) return;
        using var console = new ConsoleLog();
        log.HandTo(console);
    }

    private IKeyValueStore Open()
    {
        if (ConfigDirectory.SettingsFile() is { } path) return new JsonFileStore(path, StoredFileKind.Settings, log);
        log.Warn("no configuration folder: XDG_CONFIG_HOME and HOME are not set, and the user database gives this user no home folder; the settings last for this run only.");
        return new MemoryStore();
    }
}
