using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Tests.Match;

/// <summary>The real scene started on a level, played through the headless match driver; a frame is one physics step.</summary>
internal sealed class MatchFixture
{
    /// <summary>A frame of exactly one physics step, so that a test sees every step.</summary>
    public const float Step = FrameTime.FixedStep;

    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    public MatchFixture(int weapon = 0, string shells = "000", int level = 0) =>
        Match = new HeadlessMatch(Content, level, new MatchSetup { Weapon = weapon, Shells = shells });

    public HeadlessMatch Match { get; }

    public HeadlessHost Host => Match.Host;

    public Shoot Shoot => Match.Shoot;

    public GameManager Manager => Match.Manager;

    /// <summary>Where the finger goes down.</summary>
    public Vector2 Grip => Match.Grip;

    public Transform Camera => Shoot.Transform;

    public Transform Rack => Manager.preparedBallsParent;

    public Transform Fired => Manager.lastBallsParent;

    public Rigidbody ThrownBody => Shoot.thrownBall!.GameObject.GetRequiredComponent<Rigidbody>();

    /// <summary>Presses and drags by whole pixels (down and to the right are positive), and holds.</summary>
    public void Draw(float down, float right = 0f) => Match.Drag(new Vector2(right, -down));

    /// <summary>Draws to <paramref name="force"/> with the finger moved sideways by <paramref name="right"/> pixels, and lets go.</summary>
    public void Release(float force, float right = 0f)
    {
        Match.Drag(Shoot.DragFor(force, 0f, Host.Finger.ScreenWidth, Host.Finger.ScreenHeight) + new Vector2(right, 0f));
        Match.Release();
    }

    /// <summary>Fires and waits for the shell to leave the weapon.</summary>
    public void Fire(float force, float right = 0f)
    {
        Release(force, right);
        Assert.True(RunUntil(() => Shoot.shootMode == Shoot.Flight, 1f), "the shell is released");
    }

    /// <summary>A tap on the field: down in one frame, up in the next.</summary>
    public void Tap() => Match.Tap();

    public bool RunUntil(Func<bool> condition, float seconds) => Match.RunUntil(condition, seconds);

    /// <summary>Leaves the field empty, for shots that should fly undisturbed.</summary>
    public void RemoveCastle() => Host.Scene.Destroy(Manager.currentCastle!.GameObject);
}
