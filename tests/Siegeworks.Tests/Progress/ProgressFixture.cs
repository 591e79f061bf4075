/*
 * Launches the game's controller on a headless host and gives tests what they inspect afterwards.
 * Launch does the work: it builds a canvas with a coin text, describes one root node that carries
 * the controller, the catalog and the store with a tutorial child beneath it, and instantiates
 * that description in the host's scene. The save lives in the store the caller passes in, so
 * launching twice over one store plays a later run of the same game, and a new store plays a first
 * run.
 */
using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Progress;

/// <summary>One launch of the game's controller over a catalog of chosen sizes.</summary>
internal sealed class ProgressFixture
{
    private ProgressFixture(HeadlessHost host, GameManager manager, GameObject tutorial, Text coins)
    {
        Host = host;
        Manager = manager;
        Tutorial = tutorial;
        Coins = coins;
    }

    public HeadlessHost Host { get; }

    public GameManager Manager { get; }

    public GameObject Tutorial { get; }

    /// <summary>The coin display.</summary>
    public Text Coins { get; }

    public IKeyValueStore Store => Host.Store;

    public static ProgressFixture Launch(IKeyValueStore store, int weapons = 8, int shells = 5, int castles = 24)
    {
        var host = new HeadlessHost(store);
        var canvas = UiFactory.CreateCanvas(host.Scene);
        var coins = UiFactory.CreateText(canvas.RectTransform, "Coins", "", new System.Numerics.Vector2(200f, 60f));
        // No balance reads like this, so a test that then finds "0" or "250" knows the launch
        // wrote the display.
        coins.Value = "unset";
        // The overlay starts hidden, so a test that finds it active knows the game showed it.
        var tutorialNode = new TemplateNode { Name = "Tutorial", Active = false };
        var root = new TemplateNode
        {
            Name = "Main Camera",
            Components =
            [
                ComponentRecipe.Of<GameManager>((g, m) =>
                {
                    g.prefabBase = m.Get<PrefabBase>(m.RootNode);
                    g.storeManager = m.Get<StoreManager>(m.RootNode);
                    g.tutorial = m[tutorialNode];
                }),
                ComponentRecipe.Of<PrefabBase>(p =>
                {
                    p.catapults = Placeholders(weapons);
                    p.shells = Placeholders(shells);
                    p.castles = Placeholders(castles);
                }),
                ComponentRecipe.Of<StoreManager>(s => s.coinsText = coins),
            ],
            Children = [tutorialNode],
        };
        var obj = host.Scene.Instantiate(new Template(root));
        // The tutorial is child 0 because it is the only entry in the root's Children.
        return new ProgressFixture(host, obj.GetRequiredComponent<GameManager>(), obj.Transform.GetChild(0).GameObject, coins);
    }

    /// <summary>
    /// Makes bare named nodes, since what the tests vary is the length of each catalog array.
    /// </summary>
    private static Template[] Placeholders(int count) =>
        Enumerable.Range(0, count).Select(i => new Template(new TemplateNode { Name = $"Item {i}" })).ToArray();
}
