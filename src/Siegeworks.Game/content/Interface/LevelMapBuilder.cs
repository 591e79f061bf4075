using System.Numerics;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The level map: two world pages, one above the other inside a sliding container, each a scrolling view of
/// medallions, one per castle, and the two arrows that slide between the pages.</summary>
internal static class LevelMapBuilder
{
    public const int LevelsPerWorld = 12;

    private static readonly Vector2 PageSize = new(960f, 850f);
    private const float PageMargin = 30f;
    private const float PageBottom = 24f;

    private const float ButtonHeight = 300f;
    private const float MedallionSize = 220f;
    private const float CoreSize = 150f;
    private const float LockSize = 96f;
    private static readonly Vector2 BadgeSize = new(210f, 64f);
    private const float BadgeStarSize = 54f;

    /// <summary>The first column spans this share of the page's width; the menu controller places the other two after it.</summary>
    private const float FirstColumnStart = 0.05f;
    private const float FirstColumnEnd = 0.316f;

    private const float ArrowSize = 110f;
    private const float ArrowX = 560f;
    private const float ArrowY = 80f;

    public sealed record LevelMap(RectTransform Map, RectTransform Page1, RectTransform Page2, RectTransform[] Contents,
        MapSettings[] Levels, Button Up, Button Down);

    /// <summary>Builds the map with a medallion per castle; the mass factors are the castles' own.</summary>
    public static LevelMap Build(RectTransform menu, IReadOnlyList<float> massFactors)
    {
        var map = UiFactory.CreateRect(menu, "Map", Vector2.Zero);
        map.Stretch();
        float pageHeight = menu.GameObject.GetComponentInParent<Canvas>()!.ReferenceResolution.Y;
        var pages = new[] { Page(map, "Map1", 0f), Page(map, "Map2", pageHeight) };
        var contents = new RectTransform[pages.Length];
        var levels = new MapSettings[massFactors.Count];
        for (int p = 0; p < pages.Length; p++)
        {
            var scroll = UiFactory.CreateScrollView(pages[p], $"World {p + 1}", PageSize - new Vector2(2f * PageMargin), horizontal: false, vertical: true);
            contents[p] = scroll.Content!;
            int end = Math.Min(massFactors.Count, (p + 1) * LevelsPerWorld);
            for (int i = p * LevelsPerWorld; i < end; i++) levels[i] = Medallion(contents[p], i, massFactors[i]);
        }
        pages[1].GameObject.SetActive(false);

        var up = Arrow(menu, "MapUpBut", Icon.ArrowUp, ArrowY);
        var down = Arrow(menu, "MapDownBut", Icon.ArrowDown, -ArrowY);
        down.Interactable = false;
        return new LevelMap(map, pages[0], pages[1], contents, levels, up, down);
    }

    /// <summary>The world arrows slide the map; a level's medallion chooses its level and opens the prepare menu.</summary>
    public static void Wire(LevelMap map, SceneControllers controllers)
    {
        var anim = controllers.Transitions;
        controllers.Maps.maps = map.Levels.Select(l => l.GameObject).ToArray();
        controllers.Menus.mapsRect = map.Contents;
        anim.Map = map.Map;
        anim.Map1 = map.Page1.GameObject;
        anim.Map2 = map.Page2.GameObject;
        anim.MapUpBut = map.Up;
        anim.MapDownBut = map.Down;
        map.Up.OnClick.AddListener(anim.MapUp);
        map.Down.OnClick.AddListener(anim.MapDown);
        foreach (var level in map.Levels)
        {
            level.but!.OnClick.AddListener(() =>
            {
                controllers.Maps.SelectMap(level);
                controllers.Menus.UpdatePrepareMenu();
                anim.OpenPrepareMenu();
            });
            var shake = level.GameObject.GetRequiredComponent<LockShake>();
            level.but.OnRefused.AddListener(() =>
            {
                shake.Play();
                controllers.Audio.ClickOffSound();
            });
        }
    }

    /// <summary>A parchment page standing on the bottom of the screen, raised by <paramref name="raise"/>.</summary>
    private static RectTransform Page(RectTransform map, string name, float raise)
    {
        var page = UiFactory.CreatePanel(map, name, PageSize, PanelStyle.Parchment);
        var rect = page.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, PageBottom + raise);
        return rect;
    }

    /// <summary>A round medallion with the level's number, a lock while it is closed, and its stars on a board below.</summary>
    private static MapSettings Medallion(RectTransform content, int index, float massFactor)
    {
        var rect = UiFactory.CreateRect(content, $"Level {index + 1}", new Vector2(0f, ButtonHeight));
        rect.AnchorMin = new Vector2(FirstColumnStart, 1f);
        rect.AnchorMax = new Vector2(FirstColumnEnd, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        var button = rect.GameObject.AddComponent<Button>();

        var ring = UiFactory.CreateImage(rect, "Medallion", new Vector2(MedallionSize), Color.White);
        ring.Shape = ImageShape.Circle;
        ring.Style = PanelStyle.WoodFrame;
        TopCentre(ring.RectTransform, 0f);
        var core = UiFactory.CreateImage(ring.RectTransform, "Core", new Vector2(CoreSize), UiPalette.Red);
        core.Shape = ImageShape.Circle;
        core.RaycastTarget = false;
        var number = UiFactory.CreateText(ring.RectTransform, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(CoreSize), 80f);
        number.Bold = true;
        number.Shadow = true;
        number.ShrinkToFit = true;
        number.Color = UiPalette.Light;
        number.RaycastTarget = false;

        var padlock = UiFactory.CreateIcon(ring.RectTransform, "Lock", Icon.Lock, LockSize, UiPalette.Gold);
        padlock.RectTransform.AnchorMin = padlock.RectTransform.AnchorMax = new Vector2(1f, 0f);
        padlock.RectTransform.AnchoredPosition = new Vector2(-LockSize * 0.3f, LockSize * 0.3f);

        var badge = UiFactory.CreatePanel(rect, "Stars", BadgeSize, PanelStyle.WoodFrame);
        badge.RaycastTarget = false;
        TopCentre(badge.RectTransform, -(MedallionSize + 14f));
        var stars = LineGroup.CentredRow(Vector2.Zero, BadgeStarSize + 8f, 3);
        for (int k = 0; k < 3; k++) stars.Add(UiFactory.CreateIcon(badge.RectTransform, $"Star {k + 1}", Icon.Star, BadgeStarSize, UiPalette.Dim).RectTransform);

        var settings = rect.GameObject.AddComponent<MapSettings>();
        settings.id = index;
        settings.difficult = massFactor;
        settings.lockImg = padlock.GameObject;
        rect.GameObject.AddComponent(new LockShake { shaken = ring.RectTransform });
        settings.but = button;
        settings.stars = badge;
        return settings;
    }

    private static void TopCentre(RectTransform rect, float y)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>An arrow beside the pages: they slide, it stays.</summary>
    private static Button Arrow(RectTransform menu, string name, Icon icon, float y)
    {
        var arrow = UiFactory.CreateIconButton(menu, name, icon, ArrowSize);
        var rect = arrow.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(ArrowX, PageBottom + PageSize.Y * 0.5f + y);
        return arrow;
    }
}
