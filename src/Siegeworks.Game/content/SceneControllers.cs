/*
 * Builds the controllers as one template tree, instantiates it in the scene and keeps the
 * components that come out. Create runs four steps whose order matters: Tree describes the
 * objects, instantiating them runs their recipes, Connect fills the references the recipes left
 * out, and StartExtras adds two more objects that rely on the earlier ones. A recipe made by
 * Recipe<T> stores its component in a property here, sets its fields and then applies what the
 * screens handed over. References between objects are looked up in the instance map by template
 * node, so the recipes capture the very nodes that Tree puts in the tree.
 */
using System.Numerics;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Match;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Replays;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content;

/// <summary>The game's controllers: the main camera's object with the match and feedback controllers, the
/// localization, the store, the level list, the menus, the end view and the level's stage, then the analytics and the
/// bonus rewards. They hold each other and the content from their creation steps on.</summary>
internal sealed class SceneControllers
{
    /// <summary>Where the camera stands while the player aims.</summary>
    public static readonly Vector3 AimingCameraPosition = new(0f, 9f, -13f);

    /// <summary>Where the camera watches the castle from while the match ends; it keeps the aiming camera's pitch.</summary>
    public static readonly Vector3 EndViewPosition = new(0f, 9f, 1f);

    private SceneControllers()
    {
    }

    /// <summary>
    /// Null until this controller's recipe runs during instantiation; the same holds for the other
    /// properties set in Tree.
    /// </summary>
    public GameManager Game { get; private set; } = null!;

    public Shoot Shoot { get; private set; } = null!;

    public PrefabBase Catalog { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    public VibrationManager Vibration { get; private set; } = null!;

    public LocalizationManager Localization { get; private set; } = null!;

    public StoreManager Store { get; private set; } = null!;

    public MapsManager Maps { get; private set; } = null!;

    public MenuManager Menus { get; private set; } = null!;

    public AnimUI Transitions { get; private set; } = null!;

    public SelectingShell ShellChoice { get; private set; } = null!;

    public AnimationManager Presentation { get; private set; } = null!;

    /// <summary>
    /// Set by StartExtras and not by a recipe, so it is still null while the tree is instantiated
    /// and while Connect runs.
    /// </summary>
    public MonetizationManager Bonus { get; private set; } = null!;

    /// <summary>Makes the controllers after the screens built before them, whose widgets handed over in
    /// <see cref="SceneWiring.BeforeAwake"/> are in place for the creation steps.</summary>
    public static SceneControllers Create(SceneWiring scene)
    {
        var controllers = new SceneControllers();
        // The recipes capture this object and assign its properties while the tree is
        // instantiated, so Connect and StartExtras can only come after this call.
        scene.Scene.Instantiate(new Template(controllers.Tree(scene)));
        controllers.Connect();
        controllers.StartExtras(scene.Scene);
        return controllers;
    }

    private TemplateNode Tree(SceneWiring scene)
    {
        var content = scene.Content;
        var localization = new TemplateNode { Name = "Localization", Components = [Recipe<LocalizationManager>(scene, l => Localization = l, l => l.textFile = content.Texts)] };
        var stage = new LevelStage();
        // The prices follow the order of content.Shells, so an index into ballsPrices is the index
        // of the shell in the content.
        var store = new TemplateNode
        {
            Name = "Store",
            Components = [Recipe<StoreManager>(scene, s => Store = s, s => s.ballsPrices = content.Shells.Select(shell => shell.PriceBasis).ToArray())],
        };
        var levelList = new TemplateNode { Name = "Level list", Components = [Recipe<MapsManager>(scene, mm => Maps = mm)] };
        // These four share one object because AnimationManager finds MenuManager with
        // GetRequiredComponent on its own object; moving either to another node would break that
        // lookup.
        var menus = new TemplateNode
        {
            Name = "Menus",
            Components =
            [
                Recipe<MenuManager>(scene, mm => Menus = mm),
                Recipe<AnimUI>(scene, a => Transitions = a),
                Recipe<SelectingShell>(scene, s => ShellChoice = s),
                Recipe<AnimationManager>(scene, a => Presentation = a, a => a.menuManager = a.GameObject.GetRequiredComponent<MenuManager>()),
            ],
        };
        // A bare node without components: only its transform is used, as the camera position for
        // the end of a match.
        var endView = new TemplateNode { Name = "End view", Position = EndViewPosition };
        // The match and feedback controllers sit on the camera's own object and find each other
        // there with GetRequiredComponent. The rotation pitches the view 12 degrees down.
        var camera = new TemplateNode
        {
            Name = "Main Camera",
            Position = AimingCameraPosition,
            Rotation = Rotations.Euler(12f, 0f, 0f),
            Components =
            [
                // The menus' short view; a match's start lets it see the whole field.
                ComponentRecipe.Of<Camera>(c => { c.FarClip = Shoot.MenuFarClip; c.FieldOfView = 45f; }),
                Recipe<Shoot>(scene, s => Shoot = s, (s, m) =>
                {
                    // GameManager comes later in this component list, so the lookup depends on the
                    // object's components all being present before their settings run.
                    s.gameManager = s.GameObject.GetRequiredComponent<GameManager>();
                    s.audio = s.GameObject.GetRequiredComponent<AudioManager>();
                    s.recorder = s.GameObject.GetRequiredComponent<MatchRecorder>();
                    // The menus live on another object, so they are found through the map by their
                    // template node.
                    s.menuManager = m.Get<MenuManager>(menus);
                    s.animationManager = m.Get<AnimationManager>(menus);
                    // Uses the two fields assigned just above, so it must stay below them.
                    s.animationManager.audioManager = s.audio;
                    s.endCamPosition = m[endView].Transform;
                    s.endViewOrbit = s.GameObject.GetRequiredComponent<EndViewOrbit>();
                    // The orbit has a plain recipe without settings, so its reference back to the
                    // match is set from here.
                    s.endViewOrbit.shoot = s;
                }),
                ComponentRecipe.Of<EndViewOrbit>(),
                Recipe<GameManager>(scene, g => Game = g, (g, m) =>
                {
                    // Only the reference is taken here; the catalog's contents come from its own
                    // recipe, through CatalogFactory.Fill.
                    g.prefabBase = g.GameObject.GetRequiredComponent<PrefabBase>();
                    g.storeManager = m.Get<StoreManager>(store);
                    g.shoot = g.GameObject.GetRequiredComponent<Shoot>();
                    g.mapsManager = m.Get<MapsManager>(levelList);
                    // Shares one catalog between the game, the store and the level list, and needs
                    // the three fields assigned above first.
                    g.storeManager.prefabBase = g.mapsManager.prefabBase = g.prefabBase;
                    // LevelStage keeps its parent nodes in properties set once, so this is the
                    // same node that stage.Root lists as a child. A freshly made node would have
                    // no instance in the map.
                    g.worldParent = m[stage.World].Transform;
                    g.castleParent = m[stage.Castle].Transform;
                    g.catapultParent = m[stage.Weapon].Transform;
                    g.preparedBallsParent = m[stage.Prepared].Transform;
                    g.lastBallsParent = m[stage.Fired].Transform;
                    // Keeps the order of the slots, so index 0 is the slot nearest the weapon and
                    // the array has SaveKeys.RackSlots entries.
                    g.preparedBallsPositions = stage.Slots.Select(s => m[s].Transform).ToArray();
                }),
                Recipe<PrefabBase>(scene, p => Catalog = p, p => CatalogFactory.Fill(p, content)),
                Recipe<AudioManager>(scene, a => Audio = a, a => a.audioSource = SoundSources(a.GameObject, content)),
                Recipe<VibrationManager>(scene, v => Vibration = v, v => v.audio = v.GameObject.GetRequiredComponent<AudioManager>()),
                ComponentRecipe.Of<MatchRecorder>(r => r.contentHash = content.Hash),
                ComponentRecipe.Of<KillCam>(),
                ComponentRecipe.Of<ReplayPlayer>(),
            ],
        };
        // A node that a recipe looks up in the map has to hang somewhere under this root, or it
        // gets no instance to be found.
        return new TemplateNode { Name = "Siegeworks", Children = [camera, localization, store, levelList, menus, endView, stage.Root] };
    }

    /// <summary>The controllers' references to each other, which the menus and the store reach through their own fields.</summary>
    private void Connect()
    {
        // Assigned after instantiation has returned, so recipe settings can't count on these
        // fields; what a controller needs earlier belongs in its recipe.
        Menus.prefabBase = Catalog;
        Menus.shoot = Shoot;
        Menus.gameManager = Game;
        Menus.audio = Audio;
        Menus.animUI = Transitions;
        Menus.selectingShell = ShellChoice;
        Menus.storeManager = Store;
        Transitions.audio = Audio;
        ShellChoice.audio = Audio;
        ShellChoice.prefabBase = Catalog;
        Store.audio = Audio;
    }

    /// <summary>The analytics start-up and the bonus rewards; both start with the scene.</summary>
    private void StartExtras(Scene scene)
    {
        scene.CreateObject("Analytics").AddComponent<OrvexInit>();
        // The fields are set in the initializer, so the component has them before it is added. It
        // bypasses Recipe<T>, so nothing handed over through BeforeAwake reaches it.
        Bonus = scene.CreateObject("Bonus rewards").AddComponent(new MonetizationManager { shoot = Shoot, prefabBase = Catalog });
    }

    /// <summary>
    /// For controllers that need no lookup in other objects; without settings the component is
    /// still kept and settled.
    /// </summary>
    private static ComponentRecipe Recipe<T>(SceneWiring scene, Action<T> keep, Action<T>? settings = null) where T : Component, new() =>
        Recipe<T>(scene, keep, (c, _) => settings?.Invoke(c));

    /// <summary>
    /// Components declared with ComponentRecipe.Of directly, such as KillCam or ReplayPlayer, skip
    /// this path: they get no property here and no widget handed over through BeforeAwake.
    /// </summary>
    private static ComponentRecipe Recipe<T>(SceneWiring scene, Action<T> keep, Action<T, InstanceMap> settings) where T : Component, new() =>
        ComponentRecipe.Of<T>((c, map) =>
        {
            keep(c);
            settings(c, map);
            // Runs last, so a screen's hand-over sees the component with its own settings in place
            // and wins if both set the same field.
            scene.Settle(c);
        });

    /// <summary>
    /// Adds one source per clip in the order of content.Sounds, so source i plays clip i. ToArray
    /// makes the lazy query run once, here; enumerating the bare query again would add a second set
    /// of sources.
    /// </summary>
    private static AudioSource[] SoundSources(GameObject owner, GameContent content) =>
        content.Sounds.Select(clip => owner.AddComponent(new AudioSource { Clip = clip })).ToArray();
}
