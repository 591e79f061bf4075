using System.Numerics;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>A shell choice button of the prepare menu: a wooden tile with the shell's picture at its size against the
/// largest kind, the copies owned in its corner, and a lock over it while it can't be chosen.</summary>
internal static class ShellTileBuilder
{
    /// <summary>A shell button is square: its height is the unit of the rows' layout.</summary>
    public const float ButtonSize = 126f;

    private const float RimWidth = 8f;
    private const float CheckBadgeSize = 48f;
    private const float CopiesBadgeSize = 48f;
    private const float PictureInset = 22f;
    private const float LockSize = 60f;
    private static readonly Color LockShade = new(0.04f, 0.03f, 0.02f, 0.55f);

    /// <summary>The tile for <paramref name="kind"/> in the row of <paramref name="slot"/>. While its slot holds its kind,
    /// a gold frame round it and a check show; the frame is beside the tile, not on it, so it stays gold while the tile
    /// is greyed. <paramref name="size"/> is the shell's radius against the largest kind's.</summary>
    public static (ShellSettings Settings, ShellTile Tile, Button Lock) Build(RectTransform row, int slot, int kind, Template shell, string nameKey, float size)
    {
        var rect = UiFactory.CreateRect(row, $"Shell {kind + 1}", new Vector2(ButtonSize));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);

        var tile = UiFactory.CreatePanel(rect, "Tile", new Vector2(ButtonSize - 2f * RimWidth), PanelStyle.WoodFrame);
        var button = tile.GameObject.AddComponent<Button>();
        var picture = UiFactory.CreateImage(tile.RectTransform, "Picture", new Vector2((ButtonSize - PictureInset) * size), Color.White);
        picture.Shape = ImageShape.Picture;
        picture.Picture = shell;
        picture.RaycastTarget = false;

        var marker = UiFactory.CreateRect(rect, "Selected", Vector2.Zero);
        marker.Stretch();
        Bar(marker, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, RimWidth));
        Bar(marker, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, RimWidth));
        Bar(marker, Vector2.Zero, new Vector2(0f, 1f), new Vector2(RimWidth, 0f));
        Bar(marker, new Vector2(1f, 0f), Vector2.One, new Vector2(RimWidth, 0f));
        var check = Badge(marker, "Check badge", CheckBadgeSize, new Vector2(1f, 0f));
        UiFactory.CreateIcon(check, "Check", Icon.Check, CheckBadgeSize * 0.7f, UiPalette.Gold);

        var copiesBadge = Badge(rect, "Copies badge", CopiesBadgeSize, new Vector2(0f, 1f));
        var copies = UiFactory.CreateText(copiesBadge, "Copies", string.Empty, new Vector2(CopiesBadgeSize), 30f);
        copies.Bold = true;
        copies.ShrinkToFit = true;
        copies.Color = UiPalette.Gold;

        var shade = UiFactory.CreateImage(rect, "Locked", new Vector2(ButtonSize - 2f * RimWidth), LockShade, 12f);
        var refuse = shade.GameObject.AddComponent<Button>();
        UiFactory.CreateIcon(shade.RectTransform, "Lock", Icon.Lock, LockSize, UiPalette.Light);
        shade.GameObject.SetActive(false);

        var settings = rect.GameObject.AddComponent<ShellSettings>();
        settings.id = kind;
        settings.row = slot;
        settings.selScreen = marker.GameObject;
        settings.button = button;
        var shown = rect.GameObject.AddComponent<ShellTile>();
        shown.nameKey = nameKey;
        shown.copies = copies;
        shown.lockImg = shade.GameObject;
        return (settings, shown, refuse);
    }

    /// <summary>A dark disc on the tile's corner at <paramref name="corner"/>, lying just inside it.</summary>
    private static RectTransform Badge(RectTransform parent, string name, float side, Vector2 corner)
    {
        var badge = UiFactory.CreateImage(parent, name, new Vector2(side), UiPalette.DarkWood);
        badge.Shape = ImageShape.Circle;
        badge.RaycastTarget = false;
        badge.RectTransform.AnchorMin = badge.RectTransform.AnchorMax = corner;
        badge.RectTransform.AnchoredPosition = (Vector2.One - 2f * corner) * side * 0.5f;
        return badge.RectTransform;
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
}
