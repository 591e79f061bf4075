using System.Numerics;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The store panel: two tabs over two scrolling shelves of cards, weapons and shell kinds, and a close
/// control. The panel rests hidden, shrunk to nothing and tilted, for its opening to grow it.</summary>
internal sealed class StoreBuilder : IScreenBuilder
{
    private static readonly Vector2 PanelSize = new(1320f, 880f);

    /// <summary>The panel sits below the top bar of the gear and the coin balance, which stay in view.</summary>
    private const float PanelY = -60f;

    /// <summary>Within the parchment's flat middle, clear of the shading by its frame, and tall enough that the cards'
    /// shadows end inside it.</summary>
    private static readonly Vector2 ShelfSize = new(1220f, 680f);
    private const float ShelfY = -60f;

    /// <summary>How far in from each end of a shelf the cards fade into the parchment.</summary>
    private const float FadeWidth = 110f;

    private static readonly Vector2 TabSize = new(300f, 90f);
    private const float TabX = 165f;
    private const float TabY = 350f;
    private static readonly Vector2 TabMarkSize = new(260f, 10f);

    /// <summary>The title's board straddles the panel's top edge, above the tabs.</summary>
    private static readonly Vector2 TitleSize = new(440f, 96f);
    private const float TitleY = 452f;

    private const float CloseSize = 90f;
    private static readonly Vector2 ClosePosition = new(580f, 370f);

    public sealed record StorePanel(GameObject Root, GameObject WeaponShelf, GameObject ShellShelf, RectTransform CatapultsContent,
        RectTransform ShellsContent, Button WeaponTab, Button ShellTab, Button Close);

    private StorePanel panel = null!;

    public void Build(SceneWiring scene)
    {
        var content = scene.Content;
        panel = Build(scene.Canvas, content.Weapons, content.Templates.Weapons, content.Shells, content.Templates.Shells);
    }

    /// <summary>The tabs switch shelves, the cards buy and select, and the close control or the back key shrinks the
    /// store away.</summary>
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var (store, menus, anim) = (controllers.Store, controllers.Menus, controllers.Transitions);
        store.catapultsContent = panel.CatapultsContent;
        store.shellsContent = panel.ShellsContent;
        menus.scrollCat = panel.WeaponShelf;
        menus.scrollShell = panel.ShellShelf;
        anim.StoreMenu = panel.Root;
        panel.WeaponTab.OnClick.AddListener(menus.OpenCatapultContent);
        panel.ShellTab.OnClick.AddListener(menus.OpenShellsContent);
        panel.Close.OnClick.AddListener(anim.CloseStore);
        panel.Root.AddComponent(new BackControl { back = anim.CloseStore });
        foreach (var card in Cards(panel.CatapultsContent))
        {
            card.buyBut!.GetRequiredComponent<Button>().OnClick.AddListener(() => store.BuyCatapult(card));
            card.selectBut!.GetRequiredComponent<Button>().OnClick.AddListener(() => store.SelectCatapult(card.id));
        }
        foreach (var card in Cards(panel.ShellsContent))
            card.buyBut!.GetRequiredComponent<Button>().OnClick.AddListener(() => store.BuyShell(card));
    }

    private static IEnumerable<ProductSettings> Cards(RectTransform shelf)
    {
        for (int i = 0; i < shelf.Transform.ChildCount; i++)
            yield return shelf.Transform.GetChild(i).GameObject.GetRequiredComponent<ProductSettings>();
    }

    public static StorePanel Build(RectTransform canvas, IReadOnlyList<WeaponData> weapons, IReadOnlyList<Template> weaponPictures,
        IReadOnlyList<ShellData> shells, IReadOnlyList<Template> shellPictures)
    {
        var panel = UiFactory.CreatePanel(canvas, "StoreMenu", PanelSize, PanelStyle.Parchment);
        panel.RectTransform.AnchoredPosition = new Vector2(0f, PanelY);
        var root = panel.RectTransform;
        var localized = new List<Text>();
        localized.Add(Title(root));

        var weaponTab = Tab(root, "Weapons tab", "Weapons", -TabX, localized);
        var shellTab = Tab(root, "Shells tab", "Shells", TabX, localized);

        var weaponShelf = Shelf(root, "scrollCat", -TabX);
        for (int i = 0; i < weapons.Count; i++)
            StoreCardBuilder.Weapon(weaponShelf.Content, i, weapons[i].Name, weaponPictures[i], weapons[i].Power, weapons[i].Price, localized);
        var shellShelf = Shelf(root, "scrollShell", TabX);
        float largest = 0f;
        for (int i = 0; i < shells.Count; i++) largest = MathF.Max(largest, shells[i].Radius);
        for (int i = 0; i < shells.Count; i++)
            StoreCardBuilder.Shell(shellShelf.Content, i, shells[i].Name, shellPictures[i], shells[i].Radius / largest, shells[i].Price, localized);
        shellShelf.Shelf.SetActive(false);

        var close = UiFactory.CreateIconButton(root, "Close store", Icon.Cross, CloseSize);
        close.RectTransform.AnchoredPosition = ClosePosition;

        // On the always-active canvas: a Localize on the hidden panel would start only when the store first opens.
        canvas.GameObject.AddComponent(new Localize { texts = [.. localized] });
        panel.Transform.LocalScale = Vector3.Zero;
        panel.Transform.LocalRotation = Rotations.Euler(0f, 0f, AnimUI.StoreTilt);
        panel.GameObject.SetActive(false);
        return new StorePanel(panel.GameObject, weaponShelf.Shelf, shellShelf.Shelf, weaponShelf.Content, shellShelf.Content, weaponTab, shellTab, close);
    }

    private static Text Title(RectTransform panel)
    {
        var board = UiFactory.CreatePanel(panel, "Store title", TitleSize, PanelStyle.WoodFrame);
        board.RaycastTarget = false;
        board.RectTransform.AnchoredPosition = new Vector2(0f, TitleY);
        var title = UiFactory.CreateText(board.RectTransform, "StoreTitle", "StoreTitle", TitleSize - new Vector2(60f, 16f), 60f);
        title.Bold = true;
        title.Shadow = true;
        title.ShrinkToFit = true;
        title.Color = UiPalette.Gold;
        return title;
    }

    private static Button Tab(RectTransform panel, string name, string key, float x, ICollection<Text> localized)
    {
        var tab = UiFactory.CreateButton(panel, name, key, TabSize, PanelStyle.WoodFrame);
        tab.RectTransform.AnchoredPosition = new Vector2(x, TabY);
        localized.Add(ButtonLabel.Keyed(tab, key));
        return tab;
    }

    /// <summary>A shelf: a horizontal scroll view of cards laid out by its <see cref="ScrollingStore"/>, and a gold mark
    /// under its tab, shown and hidden with it.</summary>
    private static (GameObject Shelf, RectTransform Content) Shelf(RectTransform panel, string name, float tabX)
    {
        var shelf = UiFactory.CreateRect(panel, name, Vector2.Zero);
        shelf.Stretch();
        var mark = UiFactory.CreateImage(shelf, "Tab mark", TabMarkSize, UiPalette.Gold, TabMarkSize.Y * 0.5f);
        mark.RaycastTarget = false;
        mark.RectTransform.AnchoredPosition = new Vector2(tabX, TabY - TabSize.Y * 0.5f - 14f);

        var scroll = UiFactory.CreateScrollView(shelf, "Shelf", ShelfSize, horizontal: true, vertical: false);
        scroll.RectTransform.AnchoredPosition = new Vector2(0f, ShelfY);
        var content = scroll.Content!;
        content.AnchorMin = new Vector2(0.5f, 0f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        shelf.GameObject.AddComponent(new ScrollingStore { catRect = content });
        Fade(shelf, "Left fade", -1f);
        Fade(shelf, "Right fade", 1f);
        return (shelf.GameObject, content);
    }

    /// <summary>Parchment over one end of the shelf's view, fading toward its middle, drawn over the cards.</summary>
    private static void Fade(RectTransform shelf, string name, float side)
    {
        var fade = UiFactory.CreateImage(shelf, name, new Vector2(FadeWidth, ShelfSize.Y), UiPalette.Parchment);
        fade.Shape = ImageShape.Fade;
        fade.RaycastTarget = false;
        fade.RectTransform.AnchoredPosition = new Vector2(side * (ShelfSize.X - FadeWidth) * 0.5f, ShelfY);
        if (side > 0f) fade.Transform.LocalRotation = Rotations.Euler(0f, 0f, 180f);
    }
}
