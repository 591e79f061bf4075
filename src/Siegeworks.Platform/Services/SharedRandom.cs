namespace Siegeworks.Platform.Services;

/// <summary>The shared random generator on <see cref="Random"/>; seeded for repeatable runs.</summary>
/// <remarks>The first run is drawn from the generator's own seed, so a seeded generator's first match draws as it
/// would without runs; each later run's seed comes from a second generator on that seed.</remarks>
public sealed class SharedRandom : IRandom
{
    private readonly int seed;
    private Random random;
    private Random? seeds;
    private bool firstRunTaken;

#pragma warning disable RS0030 // The random service: the one place that makes System.Random generators.
    public SharedRandom(int? seed = null)
    {
        this.seed = seed ?? Random.Shared.Next();
        random = new Random(this.seed);
    }

    public int BeginRun()
    {
        int runSeed = seed;
        if (firstRunTaken) runSeed = (seeds ??= new Random(~seed)).Next();
        firstRunTaken = true;
        random = new Random(runSeed);
        return runSeed;
    }

    public void BeginRun(int seed) => random = new Random(seed);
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
