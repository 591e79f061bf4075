namespace Siegeworks.Platform.Timing;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(float seconds) => Seconds = seconds;

    /// <summary>Seconds to wait on the owner's clock (game time, or the interface's under a canvas); 0 resumes at the next frame.</summary>
    public float Seconds { get; }

    public static Wait NextFrame => default;

    public static Wait ForSeconds(float seconds) => new(seconds);
}
