using Raylib_cs;

namespace Siegeworks.Desktop.Audio;

/// <summary>The sound device, opened on a worker while the window opens: a sound server can take tens of milliseconds
/// to answer, and the window needs nothing of it.</summary>
/// <remarks>The sound library keeps state of its own, apart from the window's, so the two may start side by side. A
/// device nobody took is closed when this goes, once it is open.</remarks>
internal sealed class PendingAudioDevice : IDisposable
{
    private readonly Task<bool> opening;
    private bool taken;

    public PendingAudioDevice()
    {
        // Set before either library starts, so that neither prints its progress.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        opening = Task.Run(() =>
        {
            Raylib.InitAudioDevice();
            return (bool)Raylib.IsAudioDeviceReady();
        });
    }

    /// <summary>Waits for the device; true when it is ready, and the caller then closes it.</summary>
    public bool Take()
    {
        taken = true;
        return opening.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (taken) return;
        if (opening.GetAwaiter().GetResult()) Raylib.CloseAudioDevice();
    }
}
