using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Content.Castles;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Benchmarks;

/// <summary>A match started headless from the level shortcut, with sound and vibration on, and the player's finger.</summary>
internal static class MatchStart
{
    /// <summary>Where the finger goes down: low enough on the screen for a full draw above it.</summary>
    public static readonly Vector2 Grip = new(640f, 500f);

    private const int DrawFrames = 6;

    public static GameContent Content { get; } = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    /// <summary>The level whose castle has the most blocks.</summary>
    public static int LargestLevel { get; } = FindLargestLevel();

    public static HeadlessHost Level(int level, string shells)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.FirstStart, 1);
        store.SetInt(SaveKeys.Sound, 1);
        store.SetInt(SaveKeys.Vibration, 1);
        store.SetInt(SaveKeys.CurrentCatapult, 0);
        store.SetString(SaveKeys.CurrentShells, shells);
        var host = new HeadlessHost(store);
        SiegeworksGame.Build(host.Scene, Content, new GameOptions { Level = level });
        return host;
    }

    public static Shoot ShootOf(HeadlessHost host) => host.Scene.MainCamera!.GameObject.GetRequiredComponent<Shoot>();

    /// <summary>Draws the weapon to <paramref name="force"/>, lets go, and waits for the shell to leave it; a frame is one physics step.</summary>
    public static void Fire(HeadlessHost host, float force)
    {
        float down = force * host.Finger.ScreenHeight / 4f;
        host.Finger.Press(Grip);
        for (int i = 1; i <= DrawFrames; i++) host.Finger.MoveTo(Grip - new Vector2(0f, down * i / DrawFrames));
        host.Frames(DrawFrames + 1, FrameTime.FixedStep);
        host.Finger.Release();
        host.Frame(FrameTime.FixedStep);
        if (!host.RunUntil(() => Shoot.shootMode == Shoot.Flight, 1f, FrameTime.FixedStep))
            throw new InvalidOperationException("The shell never left the weapon.");
    }

    private static int FindLargestLevel()
    {
        var castles = Content.Castles;
        int largest = 0;
        int most = -1;
        for (int i = 0; i < castles.Count; i++)
        {
            int blocks = CastleLayout.Expand(castles[i].Pieces).Blocks.Count;
            if (blocks <= most) continue;
            most = blocks;
            largest = i;
        }
        return largest;
    }
}
