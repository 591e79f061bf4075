/*
 * Builds the coin plate and shares its one amount text between two holders: Build hands it to the
 * store through BeforeAwake, and Wire gives the same text to the bonus controller. Build must run
 * before Wire, which reads the field that Build fills.
 */
using System.Numerics;
using Siegeworks.Game.Store;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The always-visible coin balance in the top-right corner.</summary>
internal sealed class HudBuilder : IScreenBuilder
{
    private Text coins = null!;

    /// <summary>The store shows the balance from the saved progress's start-up on.</summary>
    public void Build(SceneWiring scene)
    {
        coins = CoinDisplay(scene.Canvas);
        scene.BeforeAwake<StoreManager>(s => s.coinsText = coins);
    }

    public void Wire(SceneWiring scene, SceneControllers controllers) => controllers.Bonus.money = coins;

    public static Text CoinDisplay(RectTransform canvas)
    {
        var plate = UiFactory.CreatePanel(canvas, "Coin balance", new Vector2(300f, 92f), PanelStyle.WoodFrame);
        plate.RaycastTarget = false;
        var rect = plate.RectTransform;
        // With anchors and pivot all in the top-right corner, the offset keeps the plate 36 units
        // from the right edge and 28 from the top at any canvas size.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-36f, -28f);

        var coin = UiFactory.CreateIcon(rect, "Coin", Icon.Coin, 64f, UiPalette.Gold);
        coin.RectTransform.AnchorMin = coin.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        coin.RectTransform.AnchoredPosition = new Vector2(56f, 0f);

        var amount = UiFactory.CreateText(rect, "Coins", "0", new Vector2(190f, 70f), 50f, TextAlignment.Right);
        amount.RectTransform.AnchorMin = amount.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        // Pivoting on the right edge fixes the box's right side 26 units inside the plate: 190
        // wide, it spans 84 to 274 of the plate's 300.
        amount.RectTransform.Pivot = new Vector2(1f, 0.5f);
        amount.RectTransform.AnchoredPosition = new Vector2(-26f, 0f);
        amount.Bold = true;
        amount.ShrinkToFit = true;
        amount.Color = UiPalette.Gold;
        amount.Shadow = true;
        return amount;
    }
}
