/*
 * Checks that a run of random draws can be repeated from the seed BeginRun returns. A seeded
 * generator's first run uses its own seed; later runs get new seeds, in an order that the first
 * seed fixes.
 */
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Engine;

public sealed class SharedRandomTests
{
    /// <summary>
    /// Collected into an array at once: a lazy sequence would draw new numbers whenever it was
    /// read.
    /// </summary>
    private static int[] Draws(IRandom random) => [.. Enumerable.Range(0, 8).Select(_ => random.Range(0, 1000))];

    [Fact]
    public void A_seeded_generator_s_first_run_is_its_seed_and_draws_as_the_generator_did_before_any_run()
    {
        var plain = Draws(new SharedRandom(42));
        var random = new SharedRandom(42);
        // Moves the generator on, so the check fails unless BeginRun returns to the start of the
        // seed.
        random.Range(0, 5);

        Assert.Equal(42, random.BeginRun());
        Assert.Equal(plain, Draws(random));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(null)]
    public void Every_run_draws_again_from_its_seed_alone_and_differs_from_the_last(int? seed)
    {
        var random = new SharedRandom(seed);
        var runs = new List<(int Seed, int[] Draws)>();
        for (int i = 0; i < 4; i++)
        {
            int runSeed = random.BeginRun();
            runs.Add((runSeed, Draws(random)));
        }

        foreach (var (runSeed, draws) in runs)
        {
            // The fresh generator knows nothing of earlier runs, so equal draws show that the
            // run's seed alone decides them.
            var again = new SharedRandom(runSeed);
            Assert.Equal(runSeed, again.BeginRun());
            Assert.Equal(draws, Draws(again));
        }
        Assert.Equal(runs.Count, runs.Select(r => r.Seed).Distinct().Count());
    }

    [Fact]
    public void Two_generators_on_one_seed_begin_the_same_runs()
    {
        var (a, b) = (new SharedRandom(3), new SharedRandom(3));

        Assert.Equal(Enumerable.Range(0, 5).Select(_ => a.BeginRun()), Enumerable.Range(0, 5).Select(_ => b.BeginRun()));
    }
}
