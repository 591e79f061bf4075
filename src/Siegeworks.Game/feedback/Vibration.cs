using Siegeworks.Game.Progress;
using Siegeworks.Platform.Services;

namespace Siegeworks.Game.Feedback;

/// <summary>The one way the game vibrates: only while the saved "Vibration" is 1.</summary>
public static class Vibration
{
    /// <summary>How long a pressed control buzzes.</summary>
    public const long ControlBuzz = 25;

    private static GameServices? host;

    /// <summary>Binds the helper to the machine it runs on; the scene does it once when it is built.</summary>
    public static void Connect(GameServices services) => host = services;

    public static void Vibratre(long milliseconds)
    {
        if (host is null || host.Store.GetInt(SaveKeys.Vibration) != 1) return;
        host.Vibrator.Vibrate(milliseconds);
    }
}
