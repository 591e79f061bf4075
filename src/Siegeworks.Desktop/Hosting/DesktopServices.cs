/*
 * Joins the back ends DesktopApp has already opened (store, settings, audio, clock, log) with the
 * input, analytics, language, random and replay ones made here, giving the single GameServices its
 * GameHost is built on.
 */
using Siegeworks.Desktop.Audio;
using Siegeworks.Desktop.Input;
using Siegeworks.Desktop.Services;
using Siegeworks.Desktop.Startup;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The desktop's back ends as the game reaches them.</summary>
internal static class DesktopServices
{
    /// <summary>
    /// Pass the same shake the SceneRenderer was built with: it serves as the Vibrator here, and
    /// another instance would cut the game's vibrations off from the renderer. The audio stays the
    /// caller's to dispose. The analytics and replay paths lie under DataDirectory, which
    /// DesktopApp creates before calling this.
    /// </summary>
    public static GameServices Create(DesktopOptions options, IKeyValueStore store, MachineSettings settings, ITouchDevice pointer, RaylibAudio audio, CameraShake shake, SystemClock clock, ILog log) => new()
    {
        Store = store,
        Touches = new TouchScreen(pointer),
        Actions = new InputActions(new RaylibInputDevice(), ActionBindings.Standard()),
        Audio = audio,
        Vibrator = shake,
        Analytics = new JsonLinesAnalytics(Path.Combine(options.DataDirectory, DataDirectory.AnalyticsFileName), log, clock),
        Language = new OsLanguage(options.Language, settings.Language),
        Random = new SharedRandom(options.Seed),
        Log = log,
        LocalTime = clock,
        Settings = settings,
        Replays = new FolderShelf(Path.Combine(options.DataDirectory, DataDirectory.ReplaysFolderName), log),
    };
}
