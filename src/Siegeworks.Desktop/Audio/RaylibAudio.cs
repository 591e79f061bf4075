using System.Runtime.InteropServices;
using Raylib_cs;
using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Audio;

/// <summary>Plays the game's synthesized clips on the sound device, or stays silent when there is none.</summary>
/// <remarks>Each clip is turned into sound data once; each source gets its own voice sharing that data, so
/// two sources with one clip can sound together while a source played again restarts.</remarks>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clipSounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Voice)> voices = new(ReferenceEqualityComparer.Instance);
    private readonly ILog log;

    /// <param name="log">Where a missing device is said.</param>
    /// <param name="device">The device, opened meanwhile; closed with this once it is ready.</param>
    public RaylibAudio(ILog log, PendingAudioDevice device)
    {
        this.log = log;
        IsReady = device.Take();
        if (!IsReady) log.Warn("no audio device is ready: the game runs silent");
    }

    public bool IsReady { get; }

    public void Play(AudioSource source)
    {
        if (!IsReady || source.Clip is not { } clip) return;
        if (!TryGetVoice(source, clip, out var voice)) return;
        if (Raylib.IsSoundPlaying(voice)) Raylib.StopSound(voice);
        Raylib.SetSoundVolume(voice, Math.Clamp(source.Volume, 0f, 1f));
        Raylib.SetSoundPitch(voice, Math.Max(0.01f, source.Pitch));
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        foreach (var (_, voice) in voices.Values) Raylib.UnloadSoundAlias(voice);
        voices.Clear();
        foreach (var sound in clipSounds.Values) Raylib.UnloadSound(sound);
        clipSounds.Clear();
        if (IsReady) Raylib.CloseAudioDevice();
    }

    private bool TryGetVoice(AudioSource source, AudioClip clip, out Sound voice)
    {
        if (voices.TryGetValue(source, out var known) && ReferenceEquals(known.Clip, clip))
        {
            voice = known.Voice;
            return true;
        }
        voice = default;
        if (!clipSounds.TryGetValue(clip, out var sound))
        {
            sound = LoadClip(clip);
            clipSounds[clip] = sound;
        }
        // An alias of a sound that failed to load crashes the sound library.
        if (!Raylib.IsSoundValid(sound)) return false;
        if (voices.Remove(source, out var stale)) Raylib.UnloadSoundAlias(stale.Voice);
        voice = Raylib.LoadSoundAlias(sound);
        voices[source] = (clip, voice);
        return true;
    }

    private Sound LoadClip(AudioClip clip)
    {
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            log.Warn($"sound '{clip.Name}' has no samples");
            return default;
        }
        unsafe
        {
            // The wave owns this memory: unloading it frees the block with the C allocator.
            short* data = (short*)NativeMemory.Alloc((nuint)clip.Samples.Length, sizeof(short));
            for (int i = 0; i < clip.Samples.Length; i++)
                data[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            if (!Raylib.IsSoundValid(sound)) log.Warn($"sound '{clip.Name}' could not be loaded");
            return sound;
        }
    }
}
