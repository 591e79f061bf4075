using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Match;

/// <summary>The real scene started on a level from the command line, with a finger to aim with; a frame is one physics step.</summary>
internal sealed class MatchFixture
{
    /// <summary>A frame of exactly one physics step, so that a test sees every step.</summary>
    public const float Step = 0.02f;

    /// <summary>Where the finger goes down: low enough on the screen for a full draw below it.</summary>
    public static readonly Vector2 Grip = new(640f, 500f);

    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    public MatchFixture(int weapon = 0, string shells = "000", int level = 0)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.FirstStart, 1);
        store.SetInt(SaveKeys.Sound, 1);
        store.SetInt(SaveKeys.Vibration, 1);
        store.SetInt(SaveKeys.CurrentCatapult, weapon);
        store.SetString(SaveKeys.CurrentShells, shells);
        Host = new HeadlessHost(store);
        SiegeworksGame.Build(Host.Scene, Content, new GameOptions { Level = level });
        var controllers = Host.Scene.MainCamera!.GameObject;
        Shoot = controllers.GetRequiredComponent<Shoot>();
        Manager = controllers.GetRequiredComponent<GameManager>();
        Host.Frame(Step);
    }

    public HeadlessHost Host { get; }

    public Shoot Shoot { get; }

    public GameManager Manager { get; }

    public Transform Camera => Shoot.Transform;

    public Transform Rack => Manager.preparedBallsParent;

    public Transform Fired => Manager.lastBallsParent;

    public Rigidbody ThrownBody => Shoot.thrownBall!.GameObject.GetRequiredComponent<Rigidbody>();

    /// <summary>Presses, drags by whole pixels (down and to the right are positive) one pixel step per frame, and holds.</summary>
    public void Draw(float down, float right = 0f, int frames = 6)
    {
        Host.Finger.Press(Grip);
        for (int i = 1; i <= frames; i++) Host.Finger.MoveTo(Grip + new Vector2(right, -down) * i / frames);
        Host.Frames(frames + 1, Step);
    }

    /// <summary>Draws to <paramref name="force"/> with the finger moved sideways by <paramref name="right"/> pixels, and lets go.</summary>
    public void Release(float force, float right = 0f)
    {
        Draw(force * Host.Finger.ScreenHeight / 4f, right);
        Host.Finger.Release();
        Host.Frame(Step);
    }

    /// <summary>Fires and waits for the shell to leave the weapon.</summary>
    public void Fire(float force, float right = 0f)
    {
        Release(force, right);
        Assert.True(RunUntil(() => Shoot.shootMode == Shoot.Flight, 1f), "the shell is released");
    }

    /// <summary>A tap: down in one frame, up in the next.</summary>
    public void Tap()
    {
        Host.Finger.Press(Grip);
        Host.Finger.Release();
        Host.Frames(2, Step);
    }

    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, seconds, Step);

    /// <summary>Leaves the field empty, for shots that should fly undisturbed.</summary>
    public void RemoveCastle() => Host.Scene.Destroy(Manager.currentCastle!.GameObject);
}
