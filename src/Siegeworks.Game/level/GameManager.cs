using Siegeworks.Game.Match;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Replays;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Level;

/// <summary>The game controller: the saved-progress start-up, and the building and teardown of levels.</summary>
public sealed partial class GameManager : Component
{
    /// <summary>The defenders placed for this attempt that are still alive, in placement order.</summary>
    public static readonly List<GameObject> aliveMans = [];
    public static readonly List<GameObject> aliveKings = [];

    /// <summary>Castle index of the level being built or played.</summary>
    public static int curPlayCastle;

    /// <summary>Castle index chosen in the level list.</summary>
    public static int choosenLevel;

    /// <summary>The level being played is not the newest one.</summary>
    public static bool isReplay;

    /// <summary>The seed of the random run the level being played was drawn from.</summary>
    public int matchSeed;

    /// <summary>The record the level being built plays again: its seed, weapon and rack stand in for a new run and the
    /// player's choice, which stay as saved; null for a match of the player's own.</summary>
    public MatchRecord? replaying;

    /// <summary>The weapon the level is built with.</summary>
    public int MatchWeapon => replaying?.Weapon ?? Progress.CurrentCatapult;

    /// <summary>The rack's kinds the level is built with.</summary>
    public string MatchShells => replaying?.Shells ?? Progress.CurrentShells;

    private readonly List<GameObject> shells = [];

    public Transform[] preparedBallsPositions = new Transform[SaveKeys.RackSlots];
    public Transform preparedBallsParent = null!;
    public Transform lastBallsParent = null!;
    public Transform castleParent = null!;
    public Transform catapultParent = null!;
    public Transform worldParent = null!;
    public Transform? currentCastle;
    public PrefabBase prefabBase = null!;
    public StoreManager storeManager = null!;
    public Shoot shoot = null!;
    public GameObject? tutorial;
    private int[] indexPos = [];
    public MapsManager mapsManager = null!;

    protected override void Awake() => InitializeProgress();

    /// <summary>Hides the tutorial overlay; it stays in the scene so that an erase of the progress can show it again.</summary>
    public void CloseTutorial() => tutorial?.SetActive(false);
}
