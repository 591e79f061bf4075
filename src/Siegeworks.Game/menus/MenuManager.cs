using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Menus;

/// <summary>The menu controller: it holds the screens and panels that the match end and its presentation show and
/// fill, lays out the level map, and starts the chosen level behind a fade.</summary>
public sealed partial class MenuManager : Component
{
    /// <summary>Seconds the screen takes to darken, stays black, and takes to clear again.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>How far the camera sees while a level is played; the menus run with the shorter clip of the match end.</summary>
    public const float LevelFarClip = 1000f;


    public PrefabBase prefabBase = null!;
    public GameObject menu = null!;
    public GameObject playInterface = null!;
    public GameObject defeatPanel = null!;
    public GameObject winPanel = null!;
    public GameObject finishPanel = null!;
    public GameObject addShell = null!;
    public GameObject finishGame = null!;
    public GameObject winBut = null!;

    /// <summary>Beside continue on the victory panel, while there is a castle after this one.</summary>
    public GameObject nextLevel = null!;
    public GameObject defeatBut = null!;

    /// <summary>On the end panel after either result: the same castle again at once.</summary>
    public GameObject playAgain = null!;
    public Text statsWin = null!;
    public Text coinsStats = null!;
    public Text rewardTotalText = null!;
    public Shoot shoot = null!;
    public GameObject mainMenu = null!;
    public GameObject settings = null!;

    /// <summary>One scrolling content per world page; the children of each are that page's level buttons.</summary>
    public RectTransform[] mapsRect = [];

    public readonly List<RectTransform> mapsProducts = [];
    public float mapWidth;
    public GameManager gameManager = null!;
    public AudioManager audio = null!;
    public Image ScreenTransition = null!;
    public GameObject PrepareMenu = null!;
    public AnimUI animUI = null!;
    public int levelId;

    // In the creation step, not the start, so that the tester's shortcut can start a match before the first frame.
    protected override void Awake() => Shoot.shootMode = Shoot.Idle;

    protected override void Start()
    {
        CollectShellButtons();
        foreach (var page in mapsRect)
        {
            for (int i = 0; i < page.Transform.ChildCount; i++)
                mapsProducts.Add(page.Transform.GetChild(i).GameObject.GetRequiredComponent<RectTransform>());
        }
        mapWidth = mapsProducts[0].Width * 1.4f;
        InstantiateMapsScrollPanel();
    }

    /// <summary>Starts the chosen level: the screen darkens, the level is built behind the black, and it clears.</summary>
    public void Play()
    {
        TakeChosenLevel();
        Vibration.Vibratre(Vibration.ControlBuzz);
        audio.ClickOffSound();
        animUI.ClosePrepareMenu();
        FadeThroughBlack(ContinueStartGame);
    }

    /// <summary>Closes the match behind the same fade a level starts behind, so the map fades in as the level went.</summary>
    public void FadeToMap(Action closeMatch) => FadeThroughBlack(closeMatch);

    /// <summary>Closes the match with <paramref name="closeMatch"/> behind the fade and starts its level again at once,
    /// as the prepare menu's play would with the weapon and rack chosen there.</summary>
    /// <remarks>The level is taken after the close, so a castle just won for the first time is no longer the newest open
    /// one and plays, and pays, as a replay.</remarks>
    public void PlayAgain(Action closeMatch)
    {
        int castle = GameManager.curPlayCastle;
        FadeThroughBlack(() =>
        {
            closeMatch();
            GameManager.choosenLevel = castle;
            TakeChosenLevel();
            ContinueStartGame();
        });
    }

    /// <summary>Darkens the screen, does <paramref name="atBlack"/> behind it, holds the black and clears again.</summary>
    /// <remarks>The tweens belong to the overlay, an interface object, so a fade begun under the pause panel runs on.</remarks>
    private void FadeThroughBlack(Action atBlack)
    {
        var overlay = ScreenTransition.GameObject;
        overlay.SetActive(true);
        Scene.Tweens.Value(overlay, 0f, 1f, FadeSeconds, Ease.Linear, Darken).OnComplete(() =>
        {
            atBlack();
            Scene.Tweens.Delay(overlay, FadeSeconds, () =>
                Scene.Tweens.Value(overlay, 1f, 0f, FadeSeconds, Ease.Linear, Darken)
                    .OnComplete(() => overlay.SetActive(false)));
        });
    }

    /// <summary>The chosen level is the one to build; it is a replay unless it is the newest open castle, counted round
    /// the castles once the progress has passed the last.</summary>
    public void TakeChosenLevel()
    {
        levelId = GameManager.choosenLevel;
        GameManager.isReplay = levelId != gameManager.Progress.CurrentLevel % prefabBase.castles.Length;
    }

    /// <summary>Builds the level in the order the level builder expects and starts the match.</summary>
    public void ContinueStartGame()
    {
        settings.SetActive(false);
        menu.SetActive(false);
        PrepareMenu.SetActive(false);
        gameManager.UpdateCastle(levelId);
        gameManager.UpdateWorld(levelId);
        gameManager.UpdateCatapult();
        gameManager.UpdateShells();
        playInterface.SetActive(true);
        var camera = Scene.MainCamera;
        if (camera is not null) camera.PostProcessing = Services.Store.GetInt(SaveKeys.Graphics) == 1;
        gameManager.KinematicCastle(false);
        shoot.StartGame();
        if (camera is not null) camera.FarClip = LevelFarClip;
        gameManager.StartOutlineTimer();
    }

    /// <summary>Erases all saved progress and starts over with a first launch's defaults, the map showing them.</summary>
    public void ResetKeys()
    {
        gameManager.ResetProgress();
        gameManager.mapsManager.UpdateMaps();
        animUI.ShowFirstWorld();
    }

    /// <summary>The same erase, for a second control.</summary>
    public void DeleteAllKeys() => ResetKeys();

    private void Darken(float alpha) => ScreenTransition.Color = new Color(0f, 0f, 0f, alpha);
}
