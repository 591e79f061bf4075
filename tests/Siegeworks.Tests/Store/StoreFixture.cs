/*
 * Starts a headless match outside any level and gives tests short ways to its store manager,
 * menus, saved coins and cards. Cards are found by their place on a shelf, and what they show is
 * read from the active flags and texts of their objects.
 */
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Store;

/// <summary>The real scene at the menus of a returning player, with the store's cards at hand.</summary>
internal sealed class StoreFixture
{
    /// <summary>
    /// Loaded once and shared, while each fixture builds its own match from it.
    /// </summary>
    public static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    public StoreFixture(MatchSetup? setup = null)
    {
        Match = new HeadlessMatch(Content, level: null, setup);
        Store = Match.Manager.storeManager;
    }

    public HeadlessMatch Match { get; }

    public HeadlessHost Host => Match.Host;

    public StoreManager Store { get; }

    public MenuManager Menus => Match.Shoot.menuManager;

    public int Coins
    {
        get => Host.Store.GetInt(SaveKeys.Coins);
        set => Host.Store.SetInt(SaveKeys.Coins, value);
    }

    public ProductSettings Weapon(int id) => Card(Store.catapultsContent, id);

    public ProductSettings Shell(int id) => Card(Store.shellsContent, id);

    public static ProductSettings Card(RectTransform shelf, int child) =>
        shelf.Transform.GetChild(child).GameObject.GetRequiredComponent<ProductSettings>();

    public static ProductReadout Readout(ProductSettings card) => card.GameObject.GetRequiredComponent<ProductReadout>();

    /// <summary>
    /// Reads the part's own flag, not its parents', so a part can count as shown while the store is
    /// closed. A null part throws.
    /// </summary>
    public static bool Shown(GameObject? part) => part!.ActiveSelf;

    /// <summary>What the texts of a card read that are in view whenever its shelf is.</summary>
    public static List<string> TextsInView(ProductSettings card)
    {
        var texts = new List<Text>();
        card.GameObject.GetComponentsInChildren(texts);
        return texts.Where(text => ShownOn(card, text)).Select(text => text.Value).ToList();
    }

    /// <summary>
    /// Walks up from the text and stops before the card, so a hidden card or shelf does not matter.
    /// The text must lie beneath the card, or the walk runs out of parents.
    /// </summary>
    private static bool ShownOn(ProductSettings card, Text text)
    {
        for (var t = text.Transform; t != card.Transform; t = t.Parent!)
        {
            if (!t.GameObject.ActiveSelf) return false;
        }
        return true;
    }
}
