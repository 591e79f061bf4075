using System.Collections.Concurrent;
using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Headless;

/// <summary>A sound played, as the recording back end saw it.</summary>
public readonly record struct PlayedSound(string Clip, float Pitch, float Volume);

/// <summary>Records every play instead of making a sound.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<PlayedSound> Played { get; } = [];

    public void Play(AudioSource source) => Played.Add(new PlayedSound(source.Clip?.Name ?? "", source.Pitch, source.Volume));
}

/// <summary>Records every vibration in milliseconds.</summary>
public sealed class RecordingVibrator : IVibrator
{
    public List<long> Calls { get; } = [];

    public void Vibrate(long milliseconds) => Calls.Add(milliseconds);
}

/// <summary>Records events; the dependency check completes when the test says so.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly TaskCompletionSource<bool> check = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ConcurrentQueue<string> Events { get; } = new();

    public int DefaultAppCreations { get; private set; }

    public Task<bool> CheckAndFixDependenciesAsync() => check.Task;

    public void CompleteDependencyCheck(bool ok) => check.TrySetResult(ok);

    public void EnsureDefaultApp() => DefaultAppCreations++;

    public void LogEvent(string name) => Events.Enqueue(name);
}

/// <summary>Keeps every line.</summary>
public sealed class RecordingLog : ILog
{
    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    public void Info(string message) => lines.Enqueue("info: " + message);

    public void Warn(string message) => lines.Enqueue("warn: " + message);

    public void Error(string message) => lines.Enqueue("error: " + message);

    public void Clear() => lines.Clear();
}

/// <summary>A system language that a test chooses.</summary>
public sealed class FixedLanguage(string name) : ISystemLanguage
{
    public string Name { get; set; } = name;
}
