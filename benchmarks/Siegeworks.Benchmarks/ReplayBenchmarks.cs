using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Game.Replays;

namespace Siegeworks.Benchmarks;

/// <summary>A whole match played again from its record on a fresh scene, as fast as the machine steps it: the level
/// built from the record, then every step to the one its result showed at.</summary>
/// <remarks>The match recorded throws all three stones and waits out the end view, the longest a match without the
/// extra shell runs; the Mean column is the time one replay takes, and the log prints its number of steps.</remarks>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class ReplayBenchmarks
{
    private const float MaxSeconds = 30f;

    private static readonly (float Force, float Yaw)[] Shots = [(0.7f, 0f), (0.68f, -8f), (0.72f, 8f)];

    private MatchRecord record = null!;

    /// <summary>The first castle, one from the middle and the one with the most blocks.</summary>
    [ParamsSource(nameof(Levels))]
    public int Level { get; set; }

    public static IEnumerable<int> Levels => [0, 11, MatchStart.LargestLevel];

    [GlobalSetup]
    public void RecordMatch()
    {
        using var match = MatchStart.Level(Level, "000");
        for (int i = 0; i < Shots.Length; i++)
        {
            if (i > 0 && !match.NextShell()) throw new InvalidOperationException("The next shell never loaded.");
            if (!match.Fire(Shots[i].Force, Shots[i].Yaw)) throw new InvalidOperationException("The shell never left the weapon.");
            if (!match.RunUntilLanded()) throw new InvalidOperationException("The shell never landed.");
        }
        if (!match.RunUntil(() => match.Shoot.isPlayStop, MaxSeconds)) throw new InvalidOperationException("The result never showed.");
        record = match.Shoot.recorder.Record!;
        Console.WriteLine($"// castle {Level + 1}: the replay runs {record.EndStep} steps ({record.EndStep * Platform.Timing.FrameTime.FixedStep:0.0} s of play)");
    }

    [Benchmark]
    public void WholeReplay()
    {
        using var replay = new MatchReplay(MatchStart.Content, record);
        replay.RunToEnd();
        if (Shoot.shootMode == Shoot.Idle) throw new InvalidOperationException("The replay left the match.");
    }
}
