using System.Numerics;
using Siegeworks.Game.Content.Interface;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Match;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content;

/// <summary>The game's scene, as a scene editor would have authored it: the interface, the level's stage, then the main
/// camera with its controllers, whose creation step initializes the saved progress.</summary>
internal static class SceneBuilder
{
    /// <summary>Where the camera stands while the player aims.</summary>
    public static readonly Vector3 AimingCameraPosition = new(0f, 9f, -13f);

    /// <summary>Where the camera watches the castle from while the match ends; it keeps the aiming camera's pitch.</summary>
    public static readonly Vector3 EndViewPosition = new(0f, 9f, 1f);

    /// <summary>The presentation's pauses, in seconds: one is the pace the clips were made for.</summary>
    private const float PresentationPause = 1f;

    private const long ControlBuzz = 25;

    /// <returns>The developer overlay, hidden, for the program's key to show.</returns>
    public static DebugScreen Build(Scene scene, GameContent content, GameOptions options)
    {
        MatchPhysics.Configure(scene.Physics);
        Vibration.Connect(scene.Services);

        var canvas = UiFactory.CreateCanvas(scene, "Interface");
        var screens = MainMenuBuilder.Build(canvas.RectTransform, content.Castles.Select(c => c.MassFactor).ToArray());
        var bonusButton = MainMenuBuilder.BonusButton(canvas.RectTransform, screens);
        var storeButton = MainMenuBuilder.StoreButton(canvas.RectTransform, screens.MainMenu);
        screens.Menu.SetActive(options.Level is null);
        var storePanel = StoreBuilder.Build(canvas.RectTransform, content.Weapons, content.Templates.Weapons, content.Shells, content.Templates.Shells);
        var coins = HudBuilder.CoinDisplay(canvas.RectTransform);
        var play = PlayScreenBuilder.Build(canvas.RectTransform);
        play.Root.SetActive(options.Level is not null);
        GameManager? manager = null;
        var tutorial = TutorialBuilder.Build(canvas.RectTransform, () => manager?.CloseTutorial());

        var localization = new TemplateNode { Name = "Localization", Components = [ComponentRecipe.Of<LocalizationManager>(l => l.textFile = content.Texts)] };
        var stage = new LevelStage();
        var store = new TemplateNode { Name = "Store", Components = [ComponentRecipe.Of<StoreManager>(s => StoreShelves(s, storePanel, coins, content))] };
        var levelList = new TemplateNode
        {
            Name = "Level list",
            Components = [ComponentRecipe.Of<MapsManager>(mm => mm.maps = screens.Map.Levels.Select(l => l.GameObject).ToArray())],
        };
        var end = EndPanelBuilder.Build(canvas.RectTransform);
        var transition = ScreenTransitionBuilder.Build(scene);
        var menus = new TemplateNode
        {
            Name = "Menus",
            Components =
            [
                ComponentRecipe.Of<MenuManager>(mm => MenuPanels(mm, play, end)),
                ComponentRecipe.Of<AnimUI>(a => MapPages(a, screens.Map)),
                ComponentRecipe.Of<SelectingShell>(),
                ComponentRecipe.Of<AnimationManager>(a => Presentation(a, end)),
            ],
        };
        var endView = new TemplateNode { Name = "End view", Position = EndViewPosition };
        var camera = new TemplateNode
        {
            Name = "Main Camera",
            Position = AimingCameraPosition,
            Rotation = Rotations.Euler(12f, 0f, 0f),
            Components =
            [
                // The menus' short view; a match's start lets it see the whole field.
                ComponentRecipe.Of<Camera>(c => { c.FarClip = Shoot.MenuFarClip; c.FieldOfView = 45f; }),
                ComponentRecipe.Of<Shoot>((s, m) =>
                {
                    s.gameManager = s.GameObject.GetRequiredComponent<GameManager>();
                    s.audio = s.GameObject.GetRequiredComponent<AudioManager>();
                    s.menuManager = m.Get<MenuManager>(menus);
                    s.animationManager = m.Get<AnimationManager>(menus);
                    s.indicatorForce = play.Force;
                    s.lineRenderer = play.Trajectory;
                    s.endCamPosition = m[endView].Transform;
                }),
                ComponentRecipe.Of<GameManager>((g, m) =>
                {
                    g.prefabBase = g.GameObject.GetRequiredComponent<PrefabBase>();
                    g.storeManager = m.Get<StoreManager>(store);
                    g.shoot = g.GameObject.GetRequiredComponent<Shoot>();
                    g.mapsManager = m.Get<MapsManager>(levelList);
                    g.storeManager.prefabBase = g.mapsManager.prefabBase = g.prefabBase;
                    g.tutorial = tutorial;
                    g.worldParent = m[stage.World].Transform;
                    g.castleParent = m[stage.Castle].Transform;
                    g.catapultParent = m[stage.Weapon].Transform;
                    g.preparedBallsParent = m[stage.Prepared].Transform;
                    g.lastBallsParent = m[stage.Fired].Transform;
                    g.preparedBallsPositions = stage.Slots.Select(s => m[s].Transform).ToArray();
                }),
                ComponentRecipe.Of<PrefabBase>(p => CatalogFactory.Fill(p, content)),
                ComponentRecipe.Of<AudioManager>(a => a.audioSource = SoundSources(a.GameObject, content)),
                ComponentRecipe.Of<VibrationManager>(v => v.audio = v.GameObject.GetRequiredComponent<AudioManager>()),
            ],
        };
        var root = scene.Instantiate(new Template(new TemplateNode { Name = "Siegeworks", Children = [camera, localization, store, levelList, menus, endView, stage.Root] }));
        manager = root.Transform.GetChild(0).GameObject.GetRequiredComponent<GameManager>();
        var controllers = manager.GameObject;
        var audio = controllers.GetRequiredComponent<AudioManager>();
        var shoot = controllers.GetRequiredComponent<Shoot>();
        shoot.animationManager.audioManager = audio;
        var bonus = StartExtras(scene, shoot, manager.prefabBase, coins, bonusButton, audio);
        WireMatchControls(shoot, bonus, audio, play, end);
        var menuManager = shoot.menuManager;
        var settingsPanel = SettingsBuilder.Build(canvas.RectTransform, audio, controllers.GetRequiredComponent<VibrationManager>(),
            Single<LocalizationManager>(root), () => EraseProgress(menuManager), menuManager.GameObject.GetRequiredComponent<AnimUI>());
        ConnectMenus(menuManager, manager, screens, settingsPanel, transition);
        // Over the gear, which the dimmer covers while the menu is open.
        ConnectPrepareMenu(menuManager, PrepareMenuBuilder.Build(canvas.RectTransform, manager.prefabBase.shells));
        WireMap(menuManager, manager.mapsManager, menuManager.animUI, screens.Map);
        WireStore(menuManager, manager.storeManager, storePanel, storeButton, settingsPanel);
        WirePause(canvas.RectTransform, shoot, audio, play);
        WireQuit(canvas.RectTransform, menuManager, audio, screens.MainMenu);

        if (options.Level is { } level) LevelShortcut.Start(manager, level);
        // Last on the canvas, so it draws over every panel.
        return DebugScreenBuilder.Build(canvas.RectTransform);
    }

    /// <summary>The bonus rewards with their controls, and the analytics start-up; both start with the scene.</summary>
    private static MonetizationManager StartExtras(Scene scene, Shoot shoot, PrefabBase catalog, Text coins, Button bonusButton, AudioManager audio)
    {
        scene.CreateObject("Analytics").AddComponent<OrvexInit>();
        var bonus = scene.CreateObject("Bonus rewards").AddComponent(new MonetizationManager { shoot = shoot, prefabBase = catalog, money = coins, adBut = bonusButton.GameObject });
        Control(bonusButton.GameObject, audio, bonus.GrantBonusCoins);
        return bonus;
    }

    private static void MenuPanels(MenuManager mm, PlayScreenBuilder.PlayScreen play, EndPanelBuilder.EndPanel end)
    {
        mm.playInterface = play.Root;
        mm.finishGame = play.Finish;
        mm.finishPanel = end.Root;
        mm.winPanel = end.Win;
        mm.defeatPanel = end.Defeat;
        mm.addShell = end.AddShell;
        mm.winBut = end.WinButton;
        mm.defeatBut = end.DefeatButton;
        mm.statsWin = end.Stats;
        mm.coinsStats = end.Coins;
        mm.rewardTotalText = end.Total;
    }

    /// <summary>What the menu controller reaches once every controller exists.</summary>
    private static void ConnectMenus(MenuManager mm, GameManager manager, MainMenuBuilder.Menus screens, GameObject settings, Image transition)
    {
        mm.prefabBase = manager.prefabBase;
        mm.menu = screens.Menu;
        mm.mainMenu = screens.MainMenu;
        mm.settings = settings;
        mm.shoot = manager.shoot;
        mm.mapsRect = screens.Map.Contents;
        mm.gameManager = manager;
        mm.audio = manager.GameObject.GetRequiredComponent<AudioManager>();
        mm.ScreenTransition = transition;
        mm.animUI = mm.GameObject.GetRequiredComponent<AnimUI>();
        mm.animUI.audio = mm.audio;
    }

    /// <summary>The prepare menu's parts, its shell choice buttons, its play button and its close control.</summary>
    private static void ConnectPrepareMenu(MenuManager mm, PrepareMenuBuilder.PrepareMenu prepare)
    {
        mm.PrepareMenu = prepare.Menu;
        mm.LevelText = prepare.LevelText;
        mm.imgWeapon = prepare.Weapon;
        mm.shellRows = prepare.Content.GameObject;
        mm.shellsScrollContent = prepare.Content;
        mm.shellsSelContent = prepare.Rows[0];
        var selecting = mm.GameObject.GetRequiredComponent<SelectingShell>();
        selecting.audio = mm.audio;
        selecting.prefabBase = mm.prefabBase;
        selecting.Rows = prepare.Rows;
        mm.selectingShell = selecting;
        foreach (var shell in prepare.Shells) shell.button!.OnClick.AddListener(() => selecting.SelectShell(shell));

        var anim = mm.animUI;
        anim.PrepareMenu = prepare.Menu;
        anim.DarkScreen = prepare.DarkScreen;
        prepare.Play.OnClick.AddListener(mm.Play);
        prepare.Close.OnClick.AddListener(anim.ClosePrepareMenu);
        prepare.Menu.AddComponent(new BackControl { back = anim.ClosePrepareMenu });
    }

    private static void StoreShelves(StoreManager s, StoreBuilder.StorePanel panel, Text coins, GameContent content)
    {
        s.catapultsContent = panel.CatapultsContent;
        s.shellsContent = panel.ShellsContent;
        s.coinsText = coins;
        s.ballsPrices = content.Shells.Select(shell => shell.PriceBasis).ToArray();
    }

    /// <summary>The store button opens the store on its weapon shelf; the tabs switch shelves, the cards buy and select,
    /// and the close control or the back key shrinks it away.</summary>
    private static void WireStore(MenuManager menus, StoreManager store, StoreBuilder.StorePanel panel, Button open, GameObject settings)
    {
        var anim = menus.animUI;
        store.audio = menus.audio;
        menus.storeManager = store;
        menus.scrollCat = panel.WeaponShelf;
        menus.scrollShell = panel.ShellShelf;
        anim.StoreMenu = panel.Root;
        anim.MainMenu = menus.mainMenu;
        anim.Settings = settings;

        open.OnClick.AddListener(() =>
        {
            anim.OpenStore();
            menus.UpdateStore();
        });
        panel.WeaponTab.OnClick.AddListener(menus.OpenCatapultContent);
        panel.ShellTab.OnClick.AddListener(menus.OpenShellsContent);
        panel.Close.OnClick.AddListener(anim.CloseStore);
        panel.Root.AddComponent(new BackControl { back = anim.CloseStore });
        foreach (var card in Cards(store.catapultsContent))
        {
            card.buyBut!.GetRequiredComponent<Button>().OnClick.AddListener(() => store.BuyCatapult(card));
            card.selectBut!.GetRequiredComponent<Button>().OnClick.AddListener(() => store.SelectCatapult(card.id));
        }
        foreach (var card in Cards(store.shellsContent))
            card.buyBut!.GetRequiredComponent<Button>().OnClick.AddListener(() => store.BuyShell(card));
    }

    private static IEnumerable<ProductSettings> Cards(RectTransform shelf)
    {
        for (int i = 0; i < shelf.Transform.ChildCount; i++)
            yield return shelf.Transform.GetChild(i).GameObject.GetRequiredComponent<ProductSettings>();
    }

    private static void MapPages(AnimUI a, LevelMapBuilder.LevelMap map)
    {
        a.Map = map.Map;
        a.Map1 = map.Page1.GameObject;
        a.Map2 = map.Page2.GameObject;
        a.MapUpBut = map.Up;
        a.MapDownBut = map.Down;
    }

    /// <summary>The world arrows slide the map; a level's medallion chooses its level and opens the prepare menu.</summary>
    private static void WireMap(MenuManager menus, MapsManager maps, AnimUI anim, LevelMapBuilder.LevelMap map)
    {
        map.Up.OnClick.AddListener(anim.MapUp);
        map.Down.OnClick.AddListener(anim.MapDown);
        foreach (var level in map.Levels)
        {
            level.but!.OnClick.AddListener(() =>
            {
                maps.SelectMap(level);
                menus.UpdatePrepareMenu();
                anim.OpenPrepareMenu();
            });
        }
    }

    private static void Presentation(AnimationManager a, EndPanelBuilder.EndPanel end)
    {
        a.menuManager = a.GameObject.GetRequiredComponent<MenuManager>();
        a.animWin = end.WinBanner;
        a.animDefeat = end.DefeatBanner;
        a.animPanel = end.Score;
        a.rewardFlying = end.Reward;
        (a.animStar1, a.animStar2, a.animStar3) = (end.StarPlayers[0], end.StarPlayers[1], end.StarPlayers[2]);
        (a.star1, a.star2, a.star3) = (end.Stars[0], end.Stars[1], end.Stars[2]);
        a.winShapka = end.WinBanner.Transform;
        a.scorePanel = end.Score.Transform;
        a.defeatShapka = end.DefeatText;
        a.time = PresentationPause;
    }

    /// <summary>The finish button and the end panel's controls, each with its buzz and click.</summary>
    private static void WireMatchControls(Shoot shoot, MonetizationManager bonus, AudioManager audio, PlayScreenBuilder.PlayScreen play, EndPanelBuilder.EndPanel end)
    {
        play.Finish.GetRequiredComponent<Button>().OnClick.AddListener(() =>
        {
            shoot.FinishGame();
            audio.ClickOffSound();
        });
        Control(end.WinButton, audio, () => shoot.StopGame(1));
        Control(end.DefeatButton, audio, () => shoot.StopGame(0));
        Control(end.AddShell, audio, bonus.GrantExtraShell);
    }

    private static void Control(GameObject button, AudioManager audio, Action action) =>
        button.GetRequiredComponent<Button>().OnClick.AddListener(() =>
        {
            Vibration.Vibratre(ControlBuzz);
            audio.ClickOffSound();
            action();
        });

    /// <summary>Esc or the pause button stops the match under the pause panel; built after every other panel of a match, so
    /// that it covers them.</summary>
    private static void WirePause(RectTransform canvas, Shoot shoot, AudioManager audio, PlayScreenBuilder.PlayScreen play)
    {
        var pause = shoot.menuManager.GameObject.AddComponent(new MatchPause { shoot = shoot, menuManager = shoot.menuManager });
        pause.panel = PausePanelBuilder.Build(canvas, pause, audio);
        play.Root.AddComponent(new BackControl { back = pause.Pause });
        Control(play.Pause.GameObject, audio, pause.Pause);
    }

    /// <summary>Esc on the main menu asks whether to quit; yes asks the host to close the program.</summary>
    private static void WireQuit(RectTransform canvas, MenuManager menus, AudioManager audio, GameObject mainMenu)
    {
        var question = ConfirmPanelBuilder.Build(canvas, "Quit question", "QuitQuestion", audio, menus.Services.Quit.Request);
        // Not while a level is starting behind the fade: the menus are about to go.
        mainMenu.AddComponent(new BackControl
        {
            back = () =>
            {
                if (!menus.ScreenTransition.GameObject.ActiveSelf) question.SetActive(true);
            },
        });
    }

    /// <summary>Erases the progress; a match being played is given up first, so that the map shows a first start's
    /// progress and nothing the match closes with is written after the erase.</summary>
    private static void EraseProgress(MenuManager menus)
    {
        if (Shoot.shootMode != Shoot.Idle) menus.shoot.StopGame(0);
        menus.ResetKeys();
    }

    private static T Single<T>(GameObject root) where T : class
    {
        var found = new List<T>(1);
        root.GetComponentsInChildren(found);
        return found.Single();
    }

    private static AudioSource[] SoundSources(GameObject owner, GameContent content) =>
        content.Sounds.Select(clip => owner.AddComponent(new AudioSource { Clip = clip })).ToArray();
}
