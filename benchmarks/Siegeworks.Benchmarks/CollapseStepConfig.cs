using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace Siegeworks.Benchmarks;

/// <summary>Single steps of a collapse: one step per iteration, a collapse to warm up and three to measure, and the
/// spread of the step times beside the mean, in several launches.</summary>
/// <remarks>A step is long and never steady, so no pilot or overhead stage: each iteration is the step itself.</remarks>
internal sealed class CollapseStepConfig : ManualConfig
{
    private const int Launches = 3;

    public CollapseStepConfig()
    {
        AddJob(Job.Default
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(Launches)
            .WithWarmupCount(MatchCollapseBenchmarks.StepsPerCollapse)
            .WithIterationCount(3 * MatchCollapseBenchmarks.StepsPerCollapse)
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithId("Collapse"));
        AddColumn(StatisticColumn.Min, StatisticColumn.Median, StatisticColumn.P95, StatisticColumn.Max);
    }
}
