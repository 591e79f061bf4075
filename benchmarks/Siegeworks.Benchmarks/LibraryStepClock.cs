using System.Diagnostics;
using Jitter2;

namespace Siegeworks.Benchmarks;

/// <summary>Times the physics library's own step inside each engine step, on the same world: the two sides of a
/// comparison see the same state, step for step, under the same load.</summary>
/// <remarks>The library's step is what lies between its own pre- and post-step events; the engine's contact callbacks
/// and group filter run inside it and count on the library's side. Each launch prints the ratio of engine step to
/// library step over its steps, so the spread shows across steps and across launches.</remarks>
internal sealed class LibraryStepClock
{
    private const int MaxSamples = 4096;

    private readonly string name;
    private readonly double[] engine = new double[MaxSamples];
    private readonly double[] library = new double[MaxSamples];
    private World? world;
    private int samples;
    private long engineStart;
    private long libraryStart;
    private long libraryTicks;

    public LibraryStepClock(string name) => this.name = name;

    /// <summary>Times the library's steps of <paramref name="next"/> from now on.</summary>
    public void Watch(World next)
    {
        if (world is not null)
        {
            world.PreStep -= OnPreStep;
            world.PostStep -= OnPostStep;
        }
        world = next;
        world.PreStep += OnPreStep;
        world.PostStep += OnPostStep;
    }

    public void BeginEngineStep()
    {
        libraryTicks = 0;
        engineStart = Stopwatch.GetTimestamp();
    }

    public void EndEngineStep()
    {
        long ticks = Stopwatch.GetTimestamp() - engineStart;
        if (samples == MaxSamples || libraryTicks == 0) return;
        engine[samples] = ticks;
        library[samples] = libraryTicks;
        samples++;
    }

    /// <summary>Prints the ratio's median and its 10th and 90th percentiles, and both sides' means.</summary>
    public void Report()
    {
        if (samples == 0) return;
        var ratios = new double[samples];
        for (int i = 0; i < samples; i++) ratios[i] = engine[i] / library[i];
        Array.Sort(ratios);
        double toMs = 1000.0 / Stopwatch.Frequency;
        Console.WriteLine(
            $"// {name}: engine step / library step over {samples} steps: median {Percentile(ratios, 0.5):F3}, " +
            $"10%–90% {Percentile(ratios, 0.1):F3}–{Percentile(ratios, 0.9):F3}; " +
            $"engine {engine.AsSpan(0, samples).ToArray().Average() * toMs:F3} ms, library {library.AsSpan(0, samples).ToArray().Average() * toMs:F3} ms");
    }

    private static double Percentile(double[] sorted, double share) => sorted[(int)Math.Round(share * (sorted.Length - 1))];

    private void OnPreStep(TimeStep step) => libraryStart = Stopwatch.GetTimestamp();

    private void OnPostStep(TimeStep step) => libraryTicks += Stopwatch.GetTimestamp() - libraryStart;
}
