namespace Siegeworks.Platform.Services;

/// <summary>The machine's way to give a short buzz.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);
}
