using System.Numerics;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Replays;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Match;

/// <summary>The match controller: its modes, the weapon's moving part and the camera, from the start of a match to its end view.</summary>
public sealed partial class Shoot : Component
{
    public const int Idle = -1;
    public const int Aiming = 0;
    public const int Launch = 1;
    public const int Flight = 2;
    public const int EndView = 3;

    /// <summary>Draw force, 0 to 1.</summary>
    public static float force;

    /// <summary>The next touch in flight goes back to aiming: the thrown shell has ended its flight and shells remain.</summary>
    public static bool allowSkip;

    /// <summary>The camera follows the thrown shell.</summary>
    public static bool followCam;

    public static int shootMode = Idle;

    public const int CatapultWeapon = 0;
    public const int BallistaWeapon = 1;

    /// <summary><see cref="CatapultWeapon"/> or <see cref="BallistaWeapon"/>: how the weapon's moving part is posed.</summary>
    public static int weaponType;

    /// <summary>The extra shell may still be offered after the result.</summary>
    public static bool lastChance;

    /// <summary>A match has been started since the program began.</summary>
    public static bool comp;

    /// <summary>A won match has been closed since the program began.</summary>
    public static bool comp2;

    public IReadOnlyList<Touch> touch = [];
    public float startVertPos;
    public float endVertPos;
    public float startHorPos;
    public float endHorPos;

    /// <summary>Weapon yaw in degrees, −20 to 20.</summary>
    public float rotate;

    public Transform startVec = null!;
    public Transform endVec = null!;
    public float weaponPower;
    public Slider indicatorForce = null!;
    public DrawFeedback drawFeedback = null!;
    public Transform endCamPosition = null!;
    public Transform stick = null!;
    public Transform catapult = null!;
    public Transform? currentBall;
    public Transform? thrownBall;
    public Rigidbody? currentBallRig;
    public GameManager gameManager = null!;
    public LineRenderer lineRenderer = null!;

    /// <summary>The last shell's real path, drawn while aiming the next.</summary>
    public GhostArc ghostArc = null!;

    /// <summary>The player's turn of the camera round the castle in the end view.</summary>
    public EndViewOrbit endViewOrbit = null!;
    public MenuManager menuManager = null!;
    public AnimationManager animationManager = null!;
    public AudioManager audio = null!;
    public MatchRecorder recorder = null!;
    public bool isPlayStop;
    public Vector3 gravity;
    public Vector3 addVecCam;
    public Vector3 startVecCam;
    public Vector3 stRogatcka;
    public Vector3 enRogatcka;
    public float x;
    public float massCurrentBall = -1f;
    public int countKings;
    public int countMans;
    public int currentMap;
    public float time;
    public bool isTime;
    public bool isBegin;
    public int starsComp;
    public int manProfit;
    public int kingProfit;
    public int ballProfit;
    public int levelProfit;
    public bool allowClick = true;
    public bool allowNatyag = true;

    protected override void Awake()
    {
        // Close enough below the camera's fixed pitch that the shell stays in sight while it is followed.
        addVecCam = new Vector3(0f, 6f, -15f);
        // The camera is placed where the player aims from.
        startVecCam = Transform.Position;
        gravity = PreviewGravity;
        stRogatcka = WeaponPoses.SliderDrawn;
        enRogatcka = WeaponPoses.SliderRest;
        shootMode = Idle;
        Scene.UI.Focus.FieldHasKeys = FieldHasKeys;
    }

    public void StartGame()
    {
        followCam = true;
        lastChance = true;
        allowSkip = false;
        isPlayStop = false;
        isBegin = false;
        manProfit = kingProfit = ballProfit = levelProfit = 0;
        massCurrentBall = -1f;
        starsComp = 0;
        countKings = GameManager.aliveKings.Count;
        countMans = GameManager.aliveMans.Count;
        force = 0f;
        startVertPos = endVertPos = startHorPos = endHorPos = 0f;
        rotate = 0f;
        audio.StartSoundPlay();
        recorder.Begin(currentMap, gameManager.matchSeed, gameManager.MatchWeapon, gameManager.MatchShells);
        ghostArc.Clear();
        SwitchShootMode(Aiming);
        if (gameManager.replaying is null) ReportLevelStart();
        comp = true;
    }

    public void SwitchShootMode(int mode)
    {
        switch (mode)
        {
            case Aiming:
                // From a flight whose shell has ended only the player's press comes back to aiming: the next shell.
                if (shootMode == Flight && allowSkip) recorder.NextShell();
                shootMode = Aiming;
                force = 0f;
                ReloadCatapult();
                // Before the preview, so that the preview's dots are drawn over it.
                ghostArc.Show();
                lineRenderer.Enabled = true;
                ShowTrajectory(Vector3.Zero, Vector3.Zero, -1f);
                allowSkip = false;
                followCam = true;
                break;
            case Launch:
                recorder.Launched(force, rotate);
                shootMode = Launch;
                lineRenderer.Enabled = false;
                x = force;
                break;
            case Flight:
                shootMode = Flight;
                break;
            case EndView:
                shootMode = EndView;
                menuManager.finishGame.SetActive(false);
                isTime = true;
                time = 0f;
                break;
        }
        ShowAimingAids();
    }

    /// <summary>The gauge, the landing mark and the last path are for aiming only: in flight they would hide what the
    /// shell hits.</summary>
    private void ShowAimingAids()
    {
        bool aiming = shootMode == Aiming;
        drawFeedback.ShowGauge(aiming);
        if (aiming) return;
        landingMark.Hide();
        ghostArc.Hide();
    }

    public void HitSound() => audio.HitSoundPlay();

    /// <summary>How far the camera sees in the menus, where no level stands.</summary>
    public const float MenuFarClip = 5f;

    private void ReportLevelStart()
    {
        int level = gameManager.Progress.CurrentLevel;
        if (LevelEvents.Reported(level)) Services.Analytics.LogEvent(LevelEvents.Name(LevelEvents.StartPrefix, level));
    }

    /// <summary>Moves along the straight line to <paramref name="target"/> by at most <paramref name="maxDistance"/>, landing on it exactly.</summary>
    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var along = target - current;
        float distance = along.Length();
        return distance <= maxDistance || distance == 0f ? target : current + along / distance * maxDistance;
    }
}
