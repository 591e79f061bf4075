namespace Siegeworks.Platform.Audio;

/// <summary>The sound device as the game sees it.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the source's clip from the beginning at its volume and pitch; a source still playing restarts.</summary>
    void Play(AudioSource source);
}
