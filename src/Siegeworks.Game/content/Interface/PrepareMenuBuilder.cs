using System.Globalization;
using System.Numerics;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The prepare menu over its dimmer: the level on a board, the weapon's picture, a row of shell choice buttons
/// per rack slot in one sideways scrolling view, the play button and a close control.</summary>
internal sealed class PrepareMenuBuilder : IScreenBuilder
{
    private static readonly Vector2 PanelSize = new(1360f, 820f);
    private static readonly Vector2 PanelPosition = new(0f, -20f);
    private static readonly Vector2 BannerSize = new(560f, 120f);
    private const float CloseSize = 96f;
    private const float CloseInset = CloseSize * 0.35f;
    private const float ScreenMargin = 12f;

    private static readonly Vector2 WeaponCentre = new(-430f, 20f);
    private const float WeaponStage = 380f;

    private const float ShellButton = ShellTileBuilder.ButtonSize;
    private const float RowGap = 34f;
    private static readonly Vector2 RowsCentre = new(255f, 20f);
    private const float RowsWidth = 790f;
    private const float SlotBadgeX = -185f;
    private const float SlotBadgeSize = 64f;
    private static readonly Vector2 CaptionSize = new(RowsWidth, 52f);
    private const float CaptionGap = 30f;

    private static readonly Vector2 PlaySize = new(380f, 100f);
    private static readonly Vector2 PlayPosition = new(400f, -310f);

    public sealed record PrepareMenu(GameObject DarkScreen, GameObject Menu, Text LevelText, Image Weapon, GameObject[] Rows,
        RectTransform Content, ShellSettings[] Shells, Button[] Locks, ShellCaption Caption, Button Play, Button Close);

    /// <summary>Built after the settings, so that its dimmer covers the gear while the menu is open. The shell buttons
    /// choose the slots' shells, the play button starts the level, and the close control or the back key shuts it.</summary>
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var prepare = Build(scene.Canvas, controllers.Catalog.shells, scene.Content.Shells);
        var (mm, anim, selecting) = (controllers.Menus, controllers.Transitions, controllers.ShellChoice);
        mm.PrepareMenu = anim.PrepareMenu = prepare.Menu;
        mm.LevelText = prepare.LevelText;
        mm.imgWeapon = prepare.Weapon;
        mm.shellRows = prepare.Content.GameObject;
        mm.shellsScrollContent = prepare.Content;
        mm.shellsSelContent = prepare.Rows[0];
        selecting.Rows = prepare.Rows;
        foreach (var shell in prepare.Shells) shell.button!.OnClick.AddListener(() => selecting.SelectShell(shell));
        prepare.Caption.audio = controllers.Audio;
        foreach (var locked in prepare.Locks) locked.OnClick.AddListener(prepare.Caption.Refuse);
        anim.DarkScreen = prepare.DarkScreen;
        prepare.Play.OnClick.AddListener(mm.Play);
        prepare.Close.OnClick.AddListener(anim.ClosePrepareMenu);
        prepare.Menu.AddComponent(new BackControl { back = anim.ClosePrepareMenu });
    }

    /// <summary>Builds the dimmer and the menu hidden, the menu shrunk to nothing, with a button per shell kind of
    /// <paramref name="shells"/> in each row, drawn as <paramref name="kinds"/> describes them.</summary>
    public static PrepareMenu Build(RectTransform canvas, IReadOnlyList<Template> shells, IReadOnlyList<ShellData> kinds)
    {
        var dark = PanelParts.Dimmer(canvas, "DarkScreen");
        dark.GameObject.SetActive(false);

        // The menu is as wide as a four-by-three screen; on a squarer one its frame shrinks it to fit, close control and all.
        var frame = UiFactory.CreateRect(canvas, "Prepare frame", Vector2.Zero);
        frame.Stretch();
        frame.GameObject.AddComponent(new ScaleToFitWidth { ContentWidth = PanelSize.X + 2f * (CloseSize * 0.5f - CloseInset), Margin = ScreenMargin });
        var panel = UiFactory.CreatePanel(frame, "PrepareMenu", PanelSize, PanelStyle.Parchment);
        var menu = panel.RectTransform;
        menu.AnchoredPosition = PanelPosition;
        var levelText = Banner(menu);
        var close = UiFactory.CreateIconButton(menu, "ClosePrepareMenu", Icon.Cross, CloseSize);
        var closeRect = close.GetComponent<RectTransform>()!;
        closeRect.AnchorMin = closeRect.AnchorMax = Vector2.One;
        closeRect.AnchoredPosition = new Vector2(-CloseInset, -CloseInset);

        var stage = UiFactory.CreateImage(menu, "Weapon stage", new Vector2(WeaponStage), UiPalette.ParchmentShade, 30f);
        stage.RaycastTarget = false;
        stage.RectTransform.AnchoredPosition = WeaponCentre;
        var weapon = UiFactory.CreateImage(stage.RectTransform, "imgWeapon", new Vector2(WeaponStage - 20f), Color.White);
        weapon.Shape = ImageShape.Picture;
        weapon.RaycastTarget = false;

        var title = UiFactory.CreateText(menu, "ChooseShells", "ChooseShells", new Vector2(RowsWidth, 70f), 50f);
        title.Bold = true;
        title.ShrinkToFit = true;
        title.Color = UiPalette.Ink;
        title.RectTransform.AnchoredPosition = new Vector2(RowsCentre.X, RowsCentre.Y + RowsHeight / 2f + 46f);

        var scroll = UiFactory.CreateScrollView(menu, "Shell rows", new Vector2(RowsWidth, RowsHeight), horizontal: true, vertical: false);
        scroll.GetComponent<RectTransform>()!.AnchoredPosition = RowsCentre;
        var content = scroll.Content!;
        var rows = new GameObject[SaveKeys.RackSlots];
        var buttons = new ShellSettings[SaveKeys.RackSlots * shells.Count];
        var tiles = new ShellTile[buttons.Length];
        var locks = new Button[buttons.Length];
        float largest = kinds.Max(k => k.Radius);
        var slotRows = LineGroup.Column(new Vector2(0f, -ShellButton / 2f), ShellButton + RowGap);
        var slotBadges = LineGroup.Column(new Vector2(SlotBadgeX, RowsCentre.Y + RowsHeight / 2f - ShellButton / 2f), ShellButton + RowGap);
        for (int r = 0; r < rows.Length; r++)
        {
            var row = Row(content, r, slotRows);
            rows[r] = row.GameObject;
            SlotBadge(menu, r, slotBadges);
            for (int k = 0; k < shells.Count; k++)
            {
                int i = r * shells.Count + k;
                (buttons[i], tiles[i], locks[i]) = ShellTileBuilder.Build(row, r, k, shells[k], StoreCardBuilder.TextKey(kinds[k].Name), kinds[k].Radius / largest);
            }
        }
        var (caption, hint) = Caption(menu, tiles);

        var play = UiFactory.CreateButton(menu, "Play button", "Play", PlaySize, PanelStyle.GreenButton);
        play.GetComponent<RectTransform>()!.AnchoredPosition = PlayPosition;
        var playLabel = ButtonLabel.Keyed(play, "Play");
        playLabel.ShrinkToFit = true;

        // On the always-active canvas, so the hidden menu's words are in the player's language before it first shows.
        canvas.GameObject.AddComponent(new Localize { texts = [title, playLabel, hint] });
        panel.Transform.LocalScale = Vector3.Zero;
        panel.GameObject.SetActive(false);
        return new PrepareMenu(dark.GameObject, panel.GameObject, levelText, weapon, rows, content, buttons, locks, caption, play, close);
    }

    /// <summary>The line under the rows that names the tile pointed at, and the hint that takes its place when a locked
    /// tile is pressed.</summary>
    private static (ShellCaption Caption, Text Hint) Caption(RectTransform menu, ShellTile[] tiles)
    {
        var at = new Vector2(RowsCentre.X, RowsCentre.Y - RowsHeight / 2f - CaptionGap);
        var name = UiFactory.CreateText(menu, "Shell name", string.Empty, CaptionSize, 40f);
        (name.Bold, name.ShrinkToFit, name.Color) = (true, true, UiPalette.Ink);
        name.RectTransform.AnchoredPosition = at;
        var hint = UiFactory.CreateText(menu, "BuyMoreInStore", "BuyMoreInStore", CaptionSize, 40f);
        (hint.Bold, hint.ShrinkToFit, hint.Color) = (true, true, UiPalette.Red);
        hint.RectTransform.AnchoredPosition = at;
        hint.GameObject.SetActive(false);
        var caption = menu.GameObject.AddComponent(new ShellCaption { tiles = tiles, caption = name, hint = hint.GameObject });
        return (caption, hint);
    }

    private static float RowsHeight => SaveKeys.RackSlots * ShellButton + (SaveKeys.RackSlots - 1) * RowGap;

    /// <summary>The board across the top edge with the level caption, which the menu controller fills.</summary>
    private static Text Banner(RectTransform menu)
    {
        var board = UiFactory.CreatePanel(menu, "Level banner", BannerSize, PanelStyle.WoodFrame);
        board.RaycastTarget = false;
        board.RectTransform.AnchorMin = board.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        var caption = UiFactory.CreateText(board.RectTransform, "LevelText", string.Empty, BannerSize - new Vector2(60f, 20f), 72f);
        caption.Bold = true;
        caption.Shadow = true;
        caption.ShrinkToFit = true;
        caption.Color = UiPalette.Gold;
        return caption;
    }

    /// <summary>A row across the content, its pivot at its left end: the menu controller places the buttons from there.</summary>
    private static RectTransform Row(RectTransform content, int slot, LineGroup column)
    {
        var row = UiFactory.CreateRect(content, $"Slot {slot + 1}", new Vector2(0f, ShellButton));
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = Vector2.One;
        row.Pivot = new Vector2(0f, 0.5f);
        return column.Add(row);
    }

    /// <summary>The shot's number beside its row: the rack loads the slots in this order.</summary>
    private static void SlotBadge(RectTransform menu, int slot, LineGroup column)
    {
        var badge = UiFactory.CreateImage(menu, $"Slot {slot + 1} badge", new Vector2(SlotBadgeSize), UiPalette.DarkWood);
        badge.Shape = ImageShape.Circle;
        badge.RaycastTarget = false;
        column.Add(badge.RectTransform);
        var number = UiFactory.CreateText(badge.RectTransform, "Number", (slot + 1).ToString(CultureInfo.InvariantCulture), new Vector2(SlotBadgeSize), 40f);
        number.Bold = true;
        number.Color = UiPalette.Gold;
        number.RaycastTarget = false;
    }
}
