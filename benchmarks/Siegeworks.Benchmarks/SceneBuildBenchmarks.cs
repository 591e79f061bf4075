using BenchmarkDotNet.Attributes;
using Siegeworks.Game;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Benchmarks;

/// <summary>Building the game's scene again from content already loaded, as every scene after the first is built.</summary>
[MemoryDiagnoser]
public class SceneBuildBenchmarks
{
    private GameContent content = null!;

    [GlobalSetup]
    public void Setup()
    {
        content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);
        SiegeworksGame.Build(new HeadlessHost().Scene, content, new GameOptions());
    }

    [Benchmark]
    public HeadlessHost BuildTheSceneOnAFreshHost()
    {
        var host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, content, new GameOptions());
        return host;
    }
}
