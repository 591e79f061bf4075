using System.Globalization;
using System.Numerics;
using Siegeworks.Game.Localization;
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

    /// <summary>A shell button is square: its height is the unit of the rows' layout.</summary>
    private const float ShellButton = 126f;
    private const float RowGap = 34f;
    private static readonly Vector2 RowsCentre = new(255f, 20f);
    private const float RowsWidth = 790f;
    private const float SlotBadgeX = -185f;
    private const float SlotBadgeSize = 64f;
    private const float RimWidth = 8f;
    private const float CheckBadgeSize = 48f;

    private static readonly Vector2 PlaySize = new(380f, 100f);
    private static readonly Vector2 PlayPosition = new(400f, -310f);

    public sealed record PrepareMenu(GameObject DarkScreen, GameObject Menu, Text LevelText, Image Weapon, GameObject[] Rows,
        RectTransform Content, ShellSettings[] Shells, Button Play, Button Close);

    /// <summary>Built after the settings, so that its dimmer covers the gear while the menu is open. The shell buttons
    /// choose the slots' shells, the play button starts the level, and the close control or the back key shuts it.</summary>
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var prepare = Build(scene.Canvas, controllers.Catalog.shells);
        var (mm, anim, selecting) = (controllers.Menus, controllers.Transitions, controllers.ShellChoice);
        mm.PrepareMenu = anim.PrepareMenu = prepare.Menu;
        mm.LevelText = prepare.LevelText;
        mm.imgWeapon = prepare.Weapon;
        mm.shellRows = prepare.Content.GameObject;
        mm.shellsScrollContent = prepare.Content;
        mm.shellsSelContent = prepare.Rows[0];
        selecting.Rows = prepare.Rows;
        foreach (var shell in prepare.Shells) shell.button!.OnClick.AddListener(() => selecting.SelectShell(shell));
        anim.DarkScreen = prepare.DarkScreen;
        prepare.Play.OnClick.AddListener(mm.Play);
        prepare.Close.OnClick.AddListener(anim.ClosePrepareMenu);
        prepare.Menu.AddComponent(new BackControl { back = anim.ClosePrepareMenu });
    }

    /// <summary>Builds the dimmer and the menu hidden, the menu shrunk to nothing, with a button per shell kind of
    /// <paramref name="shells"/> in each row.</summary>
    public static PrepareMenu Build(RectTransform canvas, IReadOnlyList<Template> shells)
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
        var slotRows = LineGroup.Column(new Vector2(0f, -ShellButton / 2f), ShellButton + RowGap);
        var slotBadges = LineGroup.Column(new Vector2(SlotBadgeX, RowsCentre.Y + RowsHeight / 2f - ShellButton / 2f), ShellButton + RowGap);
        for (int r = 0; r < rows.Length; r++)
        {
            var row = Row(content, r, slotRows);
            rows[r] = row.GameObject;
            SlotBadge(menu, r, slotBadges);
            for (int k = 0; k < shells.Count; k++) buttons[r * shells.Count + k] = ShellButtonOf(row, r, k, shells[k]);
        }

        var play = UiFactory.CreateButton(menu, "Play button", "Play", PlaySize, PanelStyle.GreenButton);
        play.GetComponent<RectTransform>()!.AnchoredPosition = PlayPosition;
        var playLabel = ButtonLabel.Keyed(play, "Play");
        playLabel.ShrinkToFit = true;

        // On the always-active canvas, so the hidden menu's words are in the player's language before it first shows.
        canvas.GameObject.AddComponent(new Localize { texts = [title, playLabel] });
        panel.Transform.LocalScale = Vector3.Zero;
        panel.GameObject.SetActive(false);
        return new PrepareMenu(dark.GameObject, panel.GameObject, levelText, weapon, rows, content, buttons, play, close);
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

    /// <summary>A gold bar along the edge of <paramref name="frame"/> from anchor <paramref name="from"/> to
    /// <paramref name="to"/>, <paramref name="thickness"/> thick across it, lying inside the frame.</summary>
    private static void Bar(RectTransform frame, Vector2 from, Vector2 to, Vector2 thickness)
    {
        var bar = UiFactory.CreateImage(frame, "Rim", Vector2.Zero, UiPalette.Gold);
        bar.RaycastTarget = false;
        bar.RectTransform.AnchorMin = from;
        bar.RectTransform.AnchorMax = to;
        bar.RectTransform.Pivot = new Vector2(from.X == to.X ? from.X : 0.5f, from.Y == to.Y ? from.Y : 0.5f);
        bar.RectTransform.SizeDelta = thickness;
    }

    /// <summary>A wooden tile with the shell's picture; while its slot holds its kind, a gold frame round it and a check
    /// show. The frame is beside the tile, not on it, so it stays gold while the tile is greyed.</summary>
    private static ShellSettings ShellButtonOf(RectTransform row, int slot, int kind, Template shell)
    {
        var rect = UiFactory.CreateRect(row, $"Shell {kind + 1}", new Vector2(ShellButton));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);

        var tile = UiFactory.CreatePanel(rect, "Tile", new Vector2(ShellButton - 2f * RimWidth), PanelStyle.WoodFrame);
        var button = tile.GameObject.AddComponent<Button>();
        var picture = UiFactory.CreateImage(tile.RectTransform, "Picture", new Vector2(ShellButton - 30f), Color.White);
        picture.Shape = ImageShape.Picture;
        picture.Picture = shell;
        picture.RaycastTarget = false;

        var marker = UiFactory.CreateRect(rect, "Selected", Vector2.Zero);
        marker.Stretch();
        Bar(marker, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, RimWidth));
        Bar(marker, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, RimWidth));
        Bar(marker, Vector2.Zero, new Vector2(0f, 1f), new Vector2(RimWidth, 0f));
        Bar(marker, new Vector2(1f, 0f), Vector2.One, new Vector2(RimWidth, 0f));
        var badge = UiFactory.CreateImage(marker, "Check badge", new Vector2(CheckBadgeSize), UiPalette.DarkWood);
        badge.Shape = ImageShape.Circle;
        badge.RaycastTarget = false;
        badge.RectTransform.AnchorMin = badge.RectTransform.AnchorMax = new Vector2(1f, 0f);
        badge.RectTransform.AnchoredPosition = new Vector2(-CheckBadgeSize * 0.5f, CheckBadgeSize * 0.5f);
        UiFactory.CreateIcon(badge.RectTransform, "Check", Icon.Check, CheckBadgeSize * 0.7f, UiPalette.Gold);

        var settings = rect.GameObject.AddComponent<ShellSettings>();
        settings.id = kind;
        settings.row = slot;
        settings.selScreen = marker.GameObject;
        settings.button = button;
        return settings;
    }
}
