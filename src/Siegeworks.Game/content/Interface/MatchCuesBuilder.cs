/*
 * Makes the match's on-screen cues in two steps around one MatchCues component. Build creates the
 * widgets under a full-canvas rectangle and stores those the component drives in its fields. Wire
 * then adds the shot and game controllers and attaches the component to the shot controller's
 * object, so Build has to run first. The helpers Count and Hint also put their keyed texts in a
 * shared list, which Build hands to a single Localize at its end.
 */
using System.Numerics;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Match;
using Siegeworks.Platform;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The play screen's words between the shots: the counts while aiming, the hint after a landing, the banner of
/// a fallen king and the coin pops over fallen men.</summary>
internal sealed class MatchCuesBuilder : IScreenBuilder
{
    private const int PopCount = 8;
    private static readonly Vector2 LabelSize = new(300f, 56f);
    private static readonly Vector2 NumberSize = new(80f, 60f);

    private MatchCues cues = null!;

    public void Build(SceneWiring scene)
    {
        var canvas = scene.Canvas;
        // Beside the play screen rather than in it: the cues show and hide themselves with the match.
        var screen = UiFactory.CreateRect(canvas, "Match cues", Vector2.Zero);
        screen.Stretch();
        // Gathers the texts that show a key's words; the numbers and the coin pops stay out, as
        // they have no key.
        var localized = new List<Text>();
        cues = new MatchCues { canvas = canvas.GameObject.GetRequiredComponent<Canvas>() };

        var counts = UiFactory.CreatePanel(screen, "Counts", new Vector2(800f, 84f), PanelStyle.WoodFrame);
        counts.RaycastTarget = false;
        Place(counts.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -28f));
        // Place leaves the pivot alone, so it is set here: the plate hangs by its top edge, 28
        // units below the top of the screen.
        counts.RectTransform.Pivot = new Vector2(0.5f, 1f);
        cues.counts = counts.GameObject;
        cues.shellsLeft = Count(counts.RectTransform, "Balls", -390f, localized);
        cues.kingsLeft = Count(counts.RectTransform, "KingsLeft", 10f, localized);

        // Low on the screen, clear of the castle the camera holds on.
        var next = Hint(screen, "NextShell", new Vector2(0.5f, 0f), new Vector2(0f, 300f), UiPalette.Light, localized);
        cues.nextShellHint = next.GameObject;
        // A child of the first hint, 76 units under it, so hiding that hint hides this one too.
        cues.lastShellHint = Hint(next.RectTransform, "LastShell", new Vector2(0.5f, 0.5f), new Vector2(0f, -76f), UiPalette.Gold, localized).GameObject;

        var banner = UiFactory.CreateRect(screen, "King banner", new Vector2(900f, 200f));
        Place(banner, new Vector2(0.5f, 0.5f), new Vector2(0f, 250f));
        var title = UiFactory.CreateText(banner, "KingDown", "KingDown", new Vector2(900f, 110f), 92f);
        // The title spans -15 to 95 in the banner and the plate below it -98 to -22, which leaves
        // 7 units between them.
        title.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        Headline(title, UiPalette.Gold);
        localized.Add(title);
        var left = UiFactory.CreatePanel(banner, "Kings left plate", new Vector2(420f, 76f), PanelStyle.WoodFrame);
        left.RaycastTarget = false;
        left.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
        cues.kingBanner = banner.GameObject;
        cues.bannerKingsLeft = Count(left.RectTransform, "KingsLeft", -190f, localized);

        cues.coinPops = [.. Enumerable.Range(0, PopCount).Select(i => CoinPop(screen, i))];
        // The list is copied here, so a text added to it after this line would not be localized.
        canvas.GameObject.AddComponent(new Localize { texts = [.. localized] });
    }

    /// <summary>The cues read the match from the camera's object, where a defender's fall finds them.</summary>
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        cues.shoot = controllers.Shoot;
        cues.gameManager = controllers.Game;
        // Attached only once its references are set, so the component never joins the object
        // without them.
        controllers.Shoot.GameObject.AddComponent(cues);
    }

    /// <summary>A label keyed <paramref name="key"/> and its number beside it, from <paramref name="left"/> across the plate.</summary>
    private static Text Count(RectTransform plate, string key, float left, List<Text> localized)
    {
        var label = UiFactory.CreateText(plate, key, key, LabelSize, 36f, TextAlignment.Right);
        label.RectTransform.AnchoredPosition = new Vector2(left + LabelSize.X * 0.5f, 0f);
        label.ShrinkToFit = true;
        label.Color = UiPalette.Light;
        localized.Add(label);
        var number = UiFactory.CreateText(plate, key + " count", "0", NumberSize, 46f, TextAlignment.Left);
        // With left at -390 the label spans -390 to -90 and, after a gap of 16, the number spans
        // -74 to 6, just short of the second count's start at 10.
        number.RectTransform.AnchoredPosition = new Vector2(left + LabelSize.X + 16f + NumberSize.X * 0.5f, 0f);
        number.Bold = true;
        number.Color = UiPalette.Gold;
        // Only the number is returned, for the cues to update; the label is reached through the
        // localized list alone.
        return number;
    }

    private static Text Hint(RectTransform parent, string key, Vector2 anchor, Vector2 position, Color color, List<Text> localized)
    {
        var hint = UiFactory.CreateText(parent, key, key, new Vector2(1000f, 80f), 60f);
        Place(hint.RectTransform, anchor, position);
        Headline(hint, color);
        localized.Add(hint);
        return hint;
    }

    private static Text CoinPop(RectTransform screen, int index)
    {
        var pop = UiFactory.CreateText(screen, $"Coin pop {index}", "", new Vector2(200f, 64f), 52f);
        // Anchored to the screen's bottom-left corner, so a pop's position is measured from there.
        Place(pop.RectTransform, Vector2.Zero, Vector2.Zero);
        Headline(pop, UiPalette.Gold);
        var coin = UiFactory.CreateIcon(pop.RectTransform, "Coin", Icon.Coin, 48f, UiPalette.Gold);
        coin.RaycastTarget = false;
        coin.RectTransform.AnchorMin = coin.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        return pop;
    }

    private static void Headline(Text text, Color color)
    {
        text.Bold = true;
        text.Shadow = true;
        text.ShrinkToFit = true;
        text.Color = color;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        // Both anchors meet in one point, so the widget keeps its own size whatever the parent's
        // size.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }
}
