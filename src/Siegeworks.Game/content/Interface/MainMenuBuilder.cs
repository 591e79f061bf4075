using System.Numerics;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The menu screens: the level map under the main menu's banner with the game's name.</summary>
internal sealed class MainMenuBuilder : IScreenBuilder
{
    private static readonly Vector2 BannerSize = new(640f, 130f);

    /// <summary>The store button hangs under the coin balance in the top-right corner, clear of the map's page.</summary>
    private static readonly Vector2 StoreButtonSize = new(176f, 84f);
    private static readonly Vector2 StoreButtonPosition = new(-36f, -134f);
    private const float StoreLabelInset = 12f;

    private static readonly Vector2 BonusButtonSize = new(150f, 170f);

    public sealed record Menus(GameObject Menu, GameObject MainMenu, LevelMapBuilder.LevelMap Map);

    private Menus screens = null!;
    private Button bonus = null!;
    private Button store = null!;

    public void Build(SceneWiring scene)
    {
        screens = Build(scene.Canvas, scene.Content.Castles.Select(c => c.MassFactor).ToArray());
        bonus = BonusButton(scene.Canvas, screens);
        store = StoreButton(scene.Canvas, screens.MainMenu);
        screens.Menu.SetActive(scene.Options.Level is null);
    }

    /// <summary>The bonus control grants its coins; the store button opens the store on its weapon shelf.</summary>
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var menus = controllers.Menus;
        menus.menu = screens.Menu;
        menus.mainMenu = controllers.Transitions.MainMenu = screens.MainMenu;
        LevelMapBuilder.Wire(screens.Map, controllers);
        controllers.Bonus.adBut = bonus.GameObject;
        PanelParts.OnPress(bonus, controllers.Audio, () =>
        {
            controllers.Bonus.GrantBonusCoins();
            controllers.Audio.BuySound();
        });
        store.OnClick.AddListener(() =>
        {
            controllers.Transitions.OpenStore();
            menus.UpdateStore();
        });
    }

    public static Menus Build(RectTransform canvas, IReadOnlyList<float> massFactors)
    {
        var menu = UiFactory.CreateRect(canvas, "menu", Vector2.Zero);
        menu.Stretch();
        var map = LevelMapBuilder.Build(menu, massFactors);

        // After the map, so a page sliding past goes under the banner.
        var mainMenu = UiFactory.CreateRect(menu, "mainMenu", Vector2.Zero);
        mainMenu.Stretch();
        var banner = UiFactory.CreatePanel(mainMenu, "Banner", BannerSize, PanelStyle.WoodFrame);
        banner.RaycastTarget = false;
        banner.RectTransform.AnchorMin = banner.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        banner.RectTransform.Pivot = new Vector2(0.5f, 1f);
        banner.RectTransform.AnchoredPosition = new Vector2(0f, -24f);
        var title = UiFactory.CreateText(banner.RectTransform, "GameName", "GameName", BannerSize - new Vector2(60f, 20f), 92f);
        title.Bold = true;
        title.Shadow = true;
        title.ShrinkToFit = true;
        title.Color = UiPalette.Gold;
        canvas.GameObject.AddComponent(new Localize { texts = [title] });
        return new Menus(menu.GameObject, mainMenu.GameObject, map);
    }

    /// <summary>The coins bonus control in the main menu's bottom-left corner: a coin over its word, no more.</summary>
    /// <remarks>Narrow enough to stand clear of the map's page on a five-by-four screen, so its word goes under the coin,
    /// on two lines where it needs them.</remarks>
    public static Button BonusButton(RectTransform canvas, Menus menus)
    {
        var rect = menus.MainMenu.GetRequiredComponent<RectTransform>();
        var button = UiFactory.CreateButton(rect, "adBut", "BonusCoins", BonusButtonSize, PanelStyle.GreenButton);
        var place = button.GetComponent<RectTransform>()!;
        place.AnchorMin = place.AnchorMax = place.Pivot = Vector2.Zero;
        place.AnchoredPosition = new Vector2(36f, 36f);
        var coin = UiFactory.CreateIcon(place, "Coin", Icon.Coin, 62f, UiPalette.Gold);
        coin.RectTransform.AnchorMin = coin.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        coin.RectTransform.AnchoredPosition = new Vector2(0f, -46f);
        var label = ButtonLabel.Keyed(button, "BonusCoins");
        label.RectTransform.Stretch(10f, 10f, 10f, 82f);
        label.FontSize = 34f;
        label.Wrap = true;
        label.ShrinkToFit = true;
        // On the always-active canvas, so the label is in the player's language whenever the menu shows.
        canvas.GameObject.AddComponent(new Localize { texts = [label] });
        return button;
    }

    /// <summary>The button on the main menu that opens the store.</summary>
    public static Button StoreButton(RectTransform canvas, GameObject mainMenu)
    {
        var button = UiFactory.CreateButton(mainMenu.GetRequiredComponent<RectTransform>(), "Store button", "Store", StoreButtonSize, PanelStyle.GreenButton);
        var rect = button.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = StoreButtonPosition;
        var label = ButtonLabel.Keyed(button, "Store");
        // The button is narrow for the map's sake: its word takes all the width the rounded ends leave.
        label.RectTransform.Stretch(StoreLabelInset, StoreLabelInset, StoreLabelInset, StoreLabelInset);
        canvas.GameObject.AddComponent(new Localize { texts = [label] });
        return button;
    }
}
