using System.Numerics;
using Siegeworks.Game.Content;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Headless;

/// <summary>A match played without a window as a player's finger plays it: start a level, aim with a force and a turn,
/// fire, run until the shell lands, load the next. Tests, the shot finder, the soak and the benchmarks all drive the
/// game through it.</summary>
/// <remarks>By default every frame is exactly one physics step, so the same shots on the same seed replay exactly;
/// <see cref="FrameSeconds"/> gives other frame times. Dispose it to free the physics library's world at once.</remarks>
public sealed class HeadlessMatch : IDisposable
{
    /// <summary>How many frames a draw takes, one finger move each.</summary>
    public const int DrawFrames = 6;

    /// <summary>Game seconds the camera may take to fly back to the weapon: a long shot lands a few hundred metres out.</summary>
    private const float CameraReturnSeconds = 10f;

    /// <summary>Where the finger goes down, as a share of the screen (y up): low enough for a full draw below it.</summary>
    private static readonly Vector2 GripShare = new(0.5f, 0.7f);

    /// <param name="content">The game's content.</param>
    /// <param name="level">The castle to start at once, as the tester's shortcut does; null starts at the menus, where
    /// the road goes through the widgets (<see cref="PressWidget"/>).</param>
    /// <param name="setup">The saved game to start from.</param>
    /// <param name="store">Where the game saves; a fresh store in memory if none.</param>
    /// <param name="drawer">What shows each frame, for a tool that watches the match in a window; none draws nothing.</param>
    public HeadlessMatch(GameContent content, int? level, MatchSetup? setup = null, IKeyValueStore? store = null, IFrameDrawer? drawer = null)
    {
        this.setup = setup ??= new MatchSetup();
        store ??= new MemoryStore();
        setup.WriteTo(store, content.Weapons.Count, content.Shells.Count);
        Host = new HeadlessHost(store, setup.Seed, drawer: drawer);
        SiegeworksGame.Build(Host.Scene, content, new GameOptions { Level = level });
        var controllers = Host.Scene.MainCamera!.GameObject;
        Shoot = controllers.GetRequiredComponent<Shoot>();
        Manager = controllers.GetRequiredComponent<GameManager>();
        Frame();
    }

    public HeadlessHost Host { get; }

    private MatchSetup setup;

    private (float Force, float Yaw)? queuedShot;

    public Shoot Shoot { get; }

    public GameManager Manager { get; }

    /// <summary>The length of each frame the driver runs; one physics step unless set otherwise.</summary>
    public Func<float> FrameSeconds { get; set; } = static () => FrameTime.FixedStep;

    public Vector2 Grip => new(GripShare.X * Host.Finger.ScreenWidth, GripShare.Y * Host.Finger.ScreenHeight);

    public static int KingsAlive => GameManager.aliveKings.Count;

    public static int MenAlive => GameManager.aliveMans.Count;

    /// <summary>Aiming, with the camera back at the weapon: a drag now draws it.</summary>
    public bool ReadyToAim => Shoot.shootMode == Shoot.Aiming && Shoot.Transform.Position == Shoot.startVecCam;

    /// <summary>The shot in the air has ended its flight: the next shell can be loaded, or the match has moved to its end.</summary>
    public static bool Landed => Shoot.allowSkip || Shoot.shootMode == Shoot.EndView;

    /// <summary>One frame, in which a queued shot begins if the player can aim now.</summary>
    public void Frame()
    {
        if (queuedShot is { } shot && ReadyToAim)
        {
            QueueDrag(DragFor(shot.Force, shot.Yaw), DrawFrames);
            Host.Finger.Release();
            queuedShot = null;
        }
        Host.Frame(FrameSeconds());
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/> of game time
    /// (of the interface's clock while the game is paused).</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        double end = Host.Scene.Time.InterfaceTime + maxSeconds;
        while (!condition())
        {
            if (Host.Scene.Time.InterfaceTime >= end) return false;
            Frame();
        }
        return true;
    }

    /// <summary>Runs until a closed match's fade has brought the map back and cleared; false if it did not in time.</summary>
    public bool RunUntilOnMap() =>
        RunUntil(() => Shoot.shootMode == Shoot.Idle && !Shoot.menuManager.ScreenTransition.GameObject.ActiveSelf, 4f * Menus.MenuManager.FadeSeconds);

    /// <summary>Runs <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => RunUntil(static () => false, seconds);

    /// <summary>Presses at the grip and drags by <paramref name="drag"/> pixels (y up) over <paramref name="frames"/>
    /// frames, then holds.</summary>
    public void Drag(Vector2 drag, int frames = DrawFrames)
    {
        QueueDrag(drag, frames);
        Frames(frames + 1);
    }

    /// <summary>Draws the weapon to <paramref name="force"/> turned by <paramref name="yaw"/> degrees, and holds.</summary>
    public void Draw(float force, float yaw = 0f) => Drag(DragFor(force, yaw));

    /// <summary>Lifts the finger.</summary>
    public void Release()
    {
        Host.Finger.Release();
        Frame();
    }

    /// <summary>Fires a shot of <paramref name="force"/> turned by <paramref name="yaw"/> degrees as soon as the player
    /// can aim, over the frames the caller runs: press, draw and release, one finger step a frame.</summary>
    /// <remarks>For a caller that runs and draws every frame itself, where <see cref="Fire"/> would run them.</remarks>
    public void QueueShot(float force, float yaw = 0f) => queuedShot = (force, yaw);

    /// <summary>Waits until the player can aim, draws, lets go and waits for the shell to leave the weapon; false if
    /// the shot could not be made.</summary>
    public bool Fire(float force, float yaw = 0f)
    {
        if (!WaitToAim()) return false;
        Draw(force, yaw);
        Release();
        return RunUntil(static () => Shoot.shootMode == Shoot.Flight, 1f);
    }

    /// <summary>Runs until the player can aim; false if the camera never came back to the weapon.</summary>
    public bool WaitToAim() => RunUntil(() => ReadyToAim, CameraReturnSeconds);

    /// <summary>Runs until the shell in the air has ended its flight; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntilLanded(float maxSeconds = 20f) => RunUntil(static () => Landed, maxSeconds);

    /// <summary>A tap on the field: down in one frame, up in the next.</summary>
    public void Tap()
    {
        Host.Finger.Press(Grip);
        Host.Finger.Release();
        Frames(2);
    }

    /// <summary>Loads the next shell with a tap, if the last flight allows it; false if it does not.</summary>
    public bool NextShell()
    {
        if (!Shoot.allowSkip) return false;
        Tap();
        return true;
    }

    /// <summary>Puts the finger down at the grip and holds it, for <see cref="PreviewOf"/>.</summary>
    public void Hold()
    {
        Host.Finger.Press(Grip);
        Frame();
    }

    /// <summary>The aiming line for a shot, with the finger held down since <see cref="Hold"/>.</summary>
    public ReadOnlySpan<Vector3> PreviewOf(float force, float yaw)
    {
        Host.Finger.MoveTo(Grip + DragFor(force, yaw));
        Frame();
        return Shoot.lineRenderer.Positions;
    }

    /// <summary>Tears the level down, as the end of a match does, and runs a frame for the teardown to finish.</summary>
    public void TearDown()
    {
        Manager.DestroyLevel();
        Frame();
    }

    /// <summary>Tears down the level being played and starts <paramref name="level"/> in the same scene, with the weapon
    /// and shells of <paramref name="next"/> (its seed and switches stay those the match began with).</summary>
    public void Restart(int level, MatchSetup next)
    {
        TearDown();
        setup = setup with { Weapon = next.Weapon, Shells = next.Shells };
        setup.WriteTo(Host.Store, Manager.prefabBase.catapults.Length, Manager.prefabBase.shells.Length);
        LevelShortcut.Start(Manager, level);
        Frame();
    }

    /// <summary>Taps the widget named <paramref name="name"/>.</summary>
    public void PressWidget(string name) => Host.PressWidget(name);

    public void Dispose() => Host.Dispose();

    private Vector2 DragFor(float force, float yaw) => Shoot.DragFor(force, yaw, Host.Finger.ScreenWidth, Host.Finger.ScreenHeight);

    /// <summary>Presses at the grip and queues the finger's moves by <paramref name="drag"/> over <paramref name="frames"/> frames.</summary>
    private void QueueDrag(Vector2 drag, int frames)
    {
        var grip = Grip;
        Host.Finger.Press(grip);
        for (int i = 1; i <= frames; i++) Host.Finger.MoveTo(grip + drag * i / frames);
    }
}
