namespace Siegeworks.Platform.Services;

/// <summary>The shared random generator.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>);
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="max"/>], both bounds included.</summary>
    float Range(float min, float max);

    /// <summary>Starts a fresh run of numbers, for a match, and returns the seed it was started from.</summary>
    /// <remarks>A match drawn from its own seed can be drawn again from that seed alone, whatever came before it.</remarks>
    int BeginRun();

    /// <summary>Starts a run of numbers from <paramref name="seed"/>, as a match's replay draws it again.</summary>
    void BeginRun(int seed);
}
