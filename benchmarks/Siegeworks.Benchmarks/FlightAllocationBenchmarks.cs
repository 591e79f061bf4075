using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Benchmarks;

/// <summary>Whole flights, from the release to the landing: the strike, the collapse while the shell is still in
/// flight, defenders dying, and for a bomb its blast and the effect until it has faded. The Allocated column is the
/// bytes one flight leaves for the collector, and should read zero.</summary>
/// <remarks>Each flight is played on the scene of the flights before it, the level built again as between two
/// matches: that is the steady play that should allocate nothing. Each iteration is one flight.</remarks>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 4, invocationCount: 1)]
public class FlightAllocationBenchmarks
{
    /// <summary>Long enough for the castle to fall asleep before the shot, as it does while the player takes aim.</summary>
    private const float SettleSeconds = 2f;

    private const float MaxFlightSeconds = 20f;

    private HeadlessMatch match = null!;
    private GameObject shell = null!;

    [Params(0, 19, 23)]
    public int Level { get; set; }

    /// <summary>Stones, or fire bombs.</summary>
    [Params("000", "444")]
    public string Shells { get; set; } = "";

    [GlobalSetup]
    public void StartMatch() => match = MatchStart.Level(Level, Shells);

    [IterationSetup]
    public void DrawTheWeapon()
    {
        match.Restart(Level, new MatchSetup { Shells = Shells });
        match.Host.ClearRecordings();
        match.Run(SettleSeconds);
        if (!match.RunUntil(() => match.ReadyToAim, MaxFlightSeconds)) throw new InvalidOperationException("The weapon never came ready.");
        var (force, yaw) = ShotAt(Level);
        match.Draw(force, yaw);
        shell = match.Shoot.currentBall!.GameObject;
    }

    [GlobalCleanup]
    public void Cleanup() => match.Dispose();

    [Benchmark]
    public void WholeFlight()
    {
        match.Release();
        if (!match.RunUntil(FlightIsOver, MaxFlightSeconds)) throw new InvalidOperationException("The flight never ended.");
    }

    private bool FlightIsOver() =>
        HeadlessMatch.Landed
        && (shell.Layer != ContentTags.ExplosiveLayer || shell.IsDestroyed)
        && match.Host.Scene.Rendering.Particles.Length == 0;

    /// <summary>A draw and a turn that strike the castle of <paramref name="level"/>.</summary>
    private static (float Force, float Yaw) ShotAt(int level) => level switch
    {
        0 => (0.65f, 0f),
        19 => (0.74f, 1.5f),
        _ => (0.71f, -0.5f),
    };
}
