namespace Siegeworks.Platform.Services;

/// <summary>The shared random generator on <see cref="Random"/>; seeded for repeatable runs.</summary>
public sealed class SharedRandom(int? seed = null) : IRandom
{
#pragma warning disable RS0030 // The random service: the one place that makes System.Random generators.
    private readonly Random random = seed is { } s ? new Random(s) : new Random();
#pragma warning restore RS0030

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        // NextDouble never returns 1; mapping over 2^24 + 1 steps lets both bounds come up.
        const int steps = 1 << 24;
        int k = random.Next(steps + 1);
        return min + (max - min) * (k / (float)steps);
    }
}
