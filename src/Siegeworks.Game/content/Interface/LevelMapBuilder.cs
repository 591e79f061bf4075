using System.Numerics;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Replays;
using Siegeworks.Platform;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The level map: two world pages, one above the other inside a sliding container, each a scrolling view of
/// medallions, one per castle, under the world's name and a dot per page, and the two arrows beside them that turn from
/// page to page.</summary>
internal static class LevelMapBuilder
{
    /// <summary>
    /// Decides which page a castle falls on: indexes 0 to 11 go to the first and 12 to 23 to the
    /// second, so the two pages hold 24 castles.
    /// </summary>
    public const int LevelsPerWorld = 12;

    private static readonly Vector2 PageSize = new(960f, 850f);
    private const float PageMargin = 30f;
    private const float PageBottom = 24f;

    private const float ButtonHeight = 300f;
    private const float MedallionSize = 220f;
    private const float CoreSize = 150f;
    private const float LockSize = 96f;
    private static readonly Vector2 BadgeSize = new(210f, 64f);

    /// <summary>The replay control sits on the medallion's upper left, clear of the lock's corner.</summary>
    private const float ReplayControlSize = 76f;

    /// <summary>The line that says a replay cannot be played stands over the middle of the page for a moment.</summary>
    private static readonly Vector2 NoticeSize = new(760f, 96f);
    private const float BadgeStarSize = 54f;

    /// <summary>The first column spans this share of the page's width; the menu controller places the other two after it.</summary>
    private const float FirstColumnStart = 0.05f;
    /// <summary>
    /// Only the anchors give a medallion its width, here 0.266 of the content's width.
    /// </summary>
    private const float FirstColumnEnd = 0.316f;

    /// <summary>The top of each page holds its world's name over a dot per world, its own lit.</summary>
    private const float HeaderHeight = 104f;
    private static readonly Vector2 WorldNameSize = new(640f, 62f);
    private const float WorldNameFont = 48f;
    private const float DotSize = 20f;
    private const float DotPitch = 36f;

    /// <summary>Each world's name is this key followed by the world's number.</summary>
    private const string WorldNameKey = "WorldName";

    /// <summary>The arrows flank the page at half its height: they turn pages, while the wheel and a drag scroll one.</summary>
    private const float ArrowSize = 110f;
    private const float ArrowX = 560f;

    public sealed record LevelMap(RectTransform Map, RectTransform Page1, RectTransform Page2, RectTransform[] Contents,
        ScrollView[] Scrolls, MapSettings[] Levels, Button Up, Button Down, Text ReplayNotice);

    /// <summary>Builds the map with a medallion per castle; the mass factors are the castles' own.</summary>
    public static LevelMap Build(RectTransform menu, IReadOnlyList<float> massFactors)
    {
        var map = UiFactory.CreateRect(menu, "Map", Vector2.Zero);
        map.Stretch();
        float pageHeight = menu.GameObject.GetComponentInParent<Canvas>()!.ReferenceResolution.Y;
        var pages = new[] { Page(map, "Map1", 0f), Page(map, "Map2", pageHeight) };
        var names = new Text?[pages.Length];
        var contents = new RectTransform[pages.Length];
        var scrolls = new ScrollView[pages.Length];
        var levels = new MapSettings[massFactors.Count];
        for (int p = 0; p < pages.Length; p++)
        {
            names[p] = Header(pages[p], p, pages.Length);
            var scroll = UiFactory.CreateScrollView(pages[p], $"World {p + 1}", PageSize - new Vector2(2f * PageMargin, 2f * PageMargin + HeaderHeight), horizontal: false, vertical: true);
            scroll.RectTransform.AnchoredPosition = new Vector2(0f, -HeaderHeight * 0.5f);
            scrolls[p] = scroll;
            contents[p] = scroll.Content!;
            int end = Math.Min(massFactors.Count, (p + 1) * LevelsPerWorld);
            for (int i = p * LevelsPerWorld; i < end; i++) levels[i] = Medallion(contents[p], i, massFactors[i]);
        }
        pages[1].GameObject.SetActive(false);
        // On the always-active canvas, so the hidden page's name is in the player's language when it slides in.
        menu.GameObject.GetComponentInParent<Canvas>()!.GameObject.AddComponent(new Localize { texts = names });

        var up = Arrow(menu, "MapUpBut", Icon.ArrowRight, ArrowX);
        var down = Arrow(menu, "MapDownBut", Icon.ArrowLeft, -ArrowX);
        down.Interactable = false;
        return new LevelMap(map, pages[0], pages[1], contents, scrolls, levels, up, down, ReplayNotice(map));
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
        anim.WorldScrolls = map.Scrolls;
        map.Up.OnClick.AddListener(anim.MapUp);
        map.Down.OnClick.AddListener(anim.MapDown);
        var maps = controllers.Maps;
        maps.replayNotice = map.ReplayNotice;
        maps.player = controllers.Shoot.GameObject.GetRequiredComponent<ReplayPlayer>();
        maps.contentHash = controllers.Shoot.recorder.contentHash;
        foreach (var level in map.Levels)
        {
            level.but!.OnClick.AddListener(() =>
            {
                controllers.Maps.SelectMap(level);
                controllers.Menus.UpdatePrepareMenu();
                anim.OpenPrepareMenu();
            });
            PanelParts.OnPress(level.replay!, controllers.Audio, () => controllers.Menus.FadeToMap(() => maps.PlayBestReplay(level.id)));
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
        // The pivot on the bottom edge makes the y offset the height of the page's foot above the
        // screen's bottom, 24 for the first page.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, PageBottom + raise);
        return rect;
    }

    /// <summary>The world's name and the row of page dots across the top of its page.</summary>
    private static Text Header(RectTransform page, int world, int worlds)
    {
        string key = WorldNameKey + (world + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var name = UiFactory.CreateText(page, key, key, WorldNameSize, WorldNameFont);
        name.Bold = true;
        name.ShrinkToFit = true;
        name.Color = UiPalette.Ink;
        TopCentre(name.RectTransform, -PageMargin * 0.5f);
        var dots = LineGroup.CentredRow(new Vector2(0f, PageSize.Y * 0.5f - PageMargin * 0.5f - WorldNameSize.Y - DotSize), DotPitch, worlds);
        for (int k = 0; k < worlds; k++)
        {
            var dot = UiFactory.CreateImage(page, $"Page dot {k + 1}", new Vector2(DotSize), k == world ? UiPalette.Red : UiPalette.Dim);
            dot.Shape = ImageShape.Circle;
            dot.RaycastTarget = false;
            dots.Add(dot.RectTransform);
        }
        return name;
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

        var replay = UiFactory.CreateIconButton(ring.RectTransform, "Replay " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Icon.Play, ReplayControlSize, PanelStyle.WoodFrame);
        replay.RectTransform.AnchorMin = replay.RectTransform.AnchorMax = new Vector2(0f, 1f);
        replay.RectTransform.AnchoredPosition = new Vector2(ReplayControlSize * 0.4f, -ReplayControlSize * 0.4f);
        replay.GameObject.SetActive(false);

        var settings = rect.GameObject.AddComponent<MapSettings>();
        settings.id = index;
        settings.difficult = massFactor;
        settings.lockImg = padlock.GameObject;
        rect.GameObject.AddComponent(new LockShake { shaken = ring.RectTransform });
        settings.but = button;
        settings.stars = badge;
        settings.replay = replay;
        return settings;
    }

    /// <summary>A board over the page's middle saying a level's replay cannot be played; hidden until then.</summary>
    private static Text ReplayNotice(RectTransform map)
    {
        var board = UiFactory.CreatePanel(map, "Replay notice", NoticeSize, PanelStyle.WoodFrame);
        board.RaycastTarget = false;
        var line = UiFactory.CreateText(board.RectTransform, "ReplayUnreadable", "ReplayUnreadable", NoticeSize - new Vector2(40f, 20f), 40f);
        line.ShrinkToFit = true;
        line.Color = UiPalette.Light;
        line.RaycastTarget = false;
        map.GameObject.AddComponent(new Localize { texts = [line] });
        board.GameObject.SetActive(false);
        return line;
    }

    /// <summary>
    /// Hangs a rectangle by the middle of its top edge, so a negative y moves it down from its
    /// parent's top.
    /// </summary>
    private static void TopCentre(RectTransform rect, float y)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>An arrow beside the pages: they slide, it stays.</summary>
    private static Button Arrow(RectTransform menu, string name, Icon icon, float x)
    {
        var arrow = UiFactory.CreateIconButton(menu, name, icon, ArrowSize);
        var rect = arrow.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(x, PageBottom + PageSize.Y * 0.5f);
        return arrow;
    }
}
