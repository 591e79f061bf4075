using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;

namespace Siegeworks.ShotFinder;

/// <summary>Plays one attempt at a level headless with the starting weapon and three stones, shot by shot, as a
/// player's finger would: every frame is one physics step, so the same shots on the same seed replay exactly.</summary>
public sealed class ShotPlayer
{
    public const float Step = 0.02f;

    private static readonly Vector2 GripPoint = new(640f, 500f);

    public ShotPlayer(GameContent content, int level, int seed)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.FirstStart, 1);
        store.SetInt(SaveKeys.CurrentCatapult, 0);
        store.SetString(SaveKeys.CurrentShells, "000");
        Host = new HeadlessHost(store, seed);
        SiegeworksGame.Build(Host.Scene, content, new GameOptions { Level = level });
        Shoot = Host.Scene.MainCamera!.GameObject.GetComponent<Shoot>()!;
        Host.Frame(Step);
    }

    public HeadlessHost Host { get; }

    public Shoot Shoot { get; }

    public int KingsAlive => GameManager.aliveKings.Count;

    public int MenAlive => GameManager.aliveMans.Count;

    /// <summary>Aims, lets go, and waits until the shell's flight has ended; false if the shot could not be made.</summary>
    public bool Fire(Shot shot)
    {
        if (!Host.RunUntil(ReadyToAim, 4f, Step)) return false;
        const int frames = 6;
        Host.Finger.Press(GripPoint);
        for (int i = 1; i <= frames; i++) Host.Finger.MoveTo(GripPoint + Drag(shot) * i / frames);
        Host.Frames(frames + 1, Step);
        Host.Finger.Release();
        Host.Frame(Step);
        if (!Host.RunUntil(() => Shoot.shootMode == Shoot.Flight, 1f, Step)) return false;
        return Host.RunUntil(() => Shoot.allowSkip || Shoot.shootMode == Shoot.EndView, 20f, Step);
    }

    /// <summary>Loads the next shell if the last flight allows it.</summary>
    public void NextShell()
    {
        if (!Shoot.allowSkip) return;
        Host.Finger.Press(GripPoint);
        Host.Finger.Release();
        Host.Frames(2, Step);
    }

    /// <summary>Lets the castle fall for up to <paramref name="seconds"/>, stopping early once every king is dead.</summary>
    public void Settle(float seconds) => Host.RunUntil(() => KingsAlive == 0, seconds, Step);

    /// <summary>Plays the shots in order; true when every king is dead at the end.</summary>
    public bool Play(IReadOnlyList<Shot> shots, float settleSeconds = 6f)
    {
        for (int i = 0; i < shots.Count; i++)
        {
            if (i > 0) NextShell();
            if (!Fire(shots[i])) return false;
            if (KingsAlive == 0) break;
        }
        Settle(settleSeconds);
        return KingsAlive == 0;
    }

    /// <summary>Plays the shots as <see cref="Play"/> does and loads the next shell ready to aim; false if that shell never comes.</summary>
    public bool PrepareNext(IReadOnlyList<Shot> shots)
    {
        for (int i = 0; i < shots.Count; i++)
        {
            if (i > 0) NextShell();
            if (!Fire(shots[i])) return false;
        }
        if (shots.Count > 0) NextShell();
        return Host.RunUntil(ReadyToAim, 4f, Step);
    }

    /// <summary>Holds the finger down at the grip, ready for <see cref="PreviewOf"/>.</summary>
    public void Grip()
    {
        Host.Finger.Press(GripPoint);
        Host.Frame(Step);
    }

    /// <summary>Where the preview line runs for a shot, with the finger held down since <see cref="Grip()"/>.</summary>
    public ReadOnlySpan<Vector3> PreviewOf(Shot shot)
    {
        Host.Finger.MoveTo(GripPoint + Drag(shot));
        Host.Frame(Step);
        return Shoot.lineRenderer.Positions;
    }

    private Vector2 Drag(Shot shot) => new(-shot.Yaw * Host.Finger.ScreenWidth / 60f, -shot.Force * Host.Finger.ScreenHeight / 4f);

    private bool ReadyToAim() => Shoot.shootMode == Shoot.Aiming && Shoot.Transform.Position == Shoot.startVecCam;
}
