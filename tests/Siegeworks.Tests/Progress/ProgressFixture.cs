using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Tests.Progress;

/// <summary>One launch of the game's controller over a catalog of chosen sizes.</summary>
internal sealed class ProgressFixture
{
    private ProgressFixture(HeadlessHost host, GameManager manager, GameObject tutorial, List<string> coinTexts)
    {
        Host = host;
        Manager = manager;
        Tutorial = tutorial;
        CoinTexts = coinTexts;
    }

    public HeadlessHost Host { get; }

    public GameManager Manager { get; }

    public GameObject Tutorial { get; }

    public List<string> CoinTexts { get; }

    public IKeyValueStore Store => Host.Store;

    public static ProgressFixture Launch(IKeyValueStore store, int weapons = 8, int shells = 5, int castles = 24)
    {
        var host = new HeadlessHost(store);
        var coinTexts = new List<string>();
        var tutorialNode = new TemplateNode { Name = "Tutorial", Active = false };
        var root = new TemplateNode
        {
            Name = "Main Camera",
            Components =
            [
                ComponentSpec.Of<GameManager>((g, m) =>
                {
                    g.prefabBase = m.Get<PrefabBase>(m.RootNode);
                    g.storeManager = m.Get<StoreManager>(m.RootNode);
                    g.tutorial = m[tutorialNode];
                }),
                ComponentSpec.Of<PrefabBase>(p =>
                {
                    p.catapults = Placeholders(weapons);
                    p.shells = Placeholders(shells);
                    p.castles = Placeholders(castles);
                }),
                ComponentSpec.Of<StoreManager>(s => s.coinsText = coinTexts.Add),
            ],
            Children = [tutorialNode],
        };
        var obj = host.Scene.Instantiate(new Template(root));
        return new ProgressFixture(host, obj.GetRequiredComponent<GameManager>(), obj.Transform.GetChild(0).GameObject, coinTexts);
    }

    private static Template[] Placeholders(int count) =>
        Enumerable.Range(0, count).Select(i => new Template(new TemplateNode { Name = $"Item {i}" })).ToArray();
}
