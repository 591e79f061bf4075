using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Audio;

/// <summary>One sound effect with its clip, volume and pitch.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public void Play()
    {
        if (Clip is not null) Services.Audio.Play(this);
    }
}
