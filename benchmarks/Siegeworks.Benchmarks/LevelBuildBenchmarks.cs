/*
 * Setup builds one headless scene and picks the castle once; the benchmark then reuses that scene,
 * so each invocation has to tear down the level it built before the next one starts.
 */
using BenchmarkDotNet.Attributes;
using Siegeworks.Game;
using Siegeworks.Game.Level;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Benchmarks;

/// <summary>What the player waits for behind the fade: building the largest level, from castle to dynamic blocks, and tearing it down.</summary>
[MemoryDiagnoser]
public class LevelBuildBenchmarks
{
    private HeadlessHost host = null!;
    private GameManager manager = null!;
    private int largest;

    [GlobalSetup]
    public void Setup()
    {
        var content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);
        host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, content, new GameOptions());
        manager = host.Scene.MainCamera!.GameObject.GetComponent<GameManager>()!;
        // Size here is the child count under the first child of each castle's root; on a tie MaxBy
        // keeps the lowest index.
        largest = Enumerable.Range(0, content.Castles.Count).MaxBy(i => manager.prefabBase.castles[i].Root.Children[0].Children.Count);
        host.Frame();
    }

    [Benchmark]
    public void BuildAndTearDownTheLargestLevel()
    {
        manager.UpdateCastle(largest);
        manager.UpdateWorld(largest);
        manager.UpdateCatapult();
        manager.UpdateShells();
        manager.KinematicCastle(false);
        host.Frame(FrameTime.FixedStep);
        manager.DestroyLevel();
        // This zero-length frame runs inside the measured method, so its work after the teardown
        // counts in the reported time and bytes.
        host.Frame(0f);
    }
}
