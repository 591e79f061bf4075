using System.Numerics;
using Siegeworks.Game.Level;
using Siegeworks.Game.Localization;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The first-start overlay that shows how to aim and fire, each gesture as the pointer makes it with the keys
/// that do the same under it, then the clicks between shots, with its close control.</summary>
internal sealed class TutorialBuilder : IScreenBuilder
{
    /// <summary>Each step's text keys are its name followed by "Title", "Text" and "Keys".</summary>
    private static readonly (Icon Icon, string Name)[] Steps =
    [
        (Icon.DragDown, "Draw"),
        (Icon.DragSideways, "Aim"),
        (Icon.LetGo, "Fire"),
    ];

    private const float StepPitch = 360f;
    private const float BadgeSize = 160f;
    private static readonly Vector2 PanelSize = new(1180f, 900f);
    private static readonly Vector2 KeysSize = new(350f, 80f);

    /// <summary>The two clicks between shots stand side by side under the gestures, each a sign with its text just
    /// right of it, whatever the sign's width.</summary>
    private const float ClickRowY = -200f;
    private const float ClickPitch = 590f;
    private const float SignRightX = -95f;
    private const float ClickTextX = -80f;
    private static readonly Vector2 ClickTextSize = new(300f, 160f);
    private static readonly Vector2 FinishSignSize = new(240f, 76f);

    /// <summary>Builds the overlay hidden; <paramref name="close"/> runs when the player closes it.</summary>
    public static GameObject Build(RectTransform canvas, Action close)
    {
        var dim = UiFactory.CreateImage(canvas, "Tutorial", Vector2.Zero, new Color(0.05f, 0.04f, 0.03f, 0.6f));
        dim.RectTransform.Stretch();

        var panel = UiFactory.CreatePanel(dim.RectTransform, "Panel", PanelSize, PanelStyle.Parchment);
        var texts = new List<Text?>();
        var title = UiFactory.CreateText(panel.RectTransform, "TutorialTitle", "TutorialTitle", new Vector2(900f, 90f), 64f);
        title.Bold = true;
        title.Color = UiPalette.Ink;
        title.RectTransform.AnchoredPosition = new Vector2(0f, 385f);
        texts.Add(title);

        // The three steps read as one table: captions alike, texts alike, whichever language runs longest.
        var captions = new TextSizeGroup();
        var bodies = new TextSizeGroup();
        var keyLines = new TextSizeGroup();
        var badges = LineGroup.CentredRow(new Vector2(0f, 245f), StepPitch, Steps.Length);
        var captionRow = LineGroup.CentredRow(new Vector2(0f, 125f), StepPitch, Steps.Length);
        var textRow = LineGroup.CentredRow(new Vector2(0f, 30f), StepPitch, Steps.Length);
        var keysRow = LineGroup.CentredRow(new Vector2(0f, -75f), StepPitch, Steps.Length);
        for (int i = 0; i < Steps.Length; i++)
        {
            var (icon, step) = Steps[i];
            var badge = UiFactory.CreatePanel(panel.RectTransform, step + " badge", new Vector2(BadgeSize), PanelStyle.WoodFrame);
            badge.RaycastTarget = false;
            badges.Add(badge.RectTransform);
            UiFactory.CreateIcon(badge.RectTransform, "Icon", icon, BadgeSize * 0.78f, UiPalette.Gold);

            var caption = UiFactory.CreateText(panel.RectTransform, step + "Title", step + "Title", new Vector2(340f, 60f), 46f);
            caption.Bold = true;
            caption.Color = UiPalette.Red;
            captionRow.Add(caption.RectTransform);
            captions.Add(caption);
            texts.Add(caption);

            texts.Add(StepText(panel.RectTransform, step + "Text", new Vector2(340f, 130f), 34f, textRow, bodies));
            var keys = StepText(panel.RectTransform, step + "Keys", KeysSize, 28f, keysRow, keyLines);
            keys.Bold = true;
            keys.Color = UiPalette.DarkWood;
            texts.Add(keys);
        }

        texts.AddRange(Clicks(panel.RectTransform));

        var gotIt = UiFactory.CreateButton(panel.RectTransform, "Close tutorial", "GotIt", new Vector2(360f, 100f), PanelStyle.GreenButton);
        gotIt.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -370f);
        gotIt.OnClick.AddListener(close);
        texts.Add(ButtonLabel.Keyed(gotIt, "GotIt"));

        // On the always-active canvas, so the overlay shows its language from its first frame.
        canvas.GameObject.AddComponent(new Localize { texts = [.. texts] });

        dim.GameObject.AddComponent(new BackControl { back = close });
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>A step's wrapped text in ink, named by its key, in its row and sized with the texts alike.</summary>
    private static Text StepText(RectTransform panel, string key, Vector2 size, float fontSize, LineGroup row, TextSizeGroup alike)
    {
        var text = UiFactory.CreateText(panel, key, key, size, fontSize, TextAlignment.Top);
        text.Wrap = true;
        text.ShrinkToFit = true;
        text.Color = UiPalette.Ink;
        row.Add(text.RectTransform);
        alike.Add(text);
        return text;
    }

    /// <summary>The click that loads the next shell, and the Finish button as the match shows it, each with what it does.</summary>
    private static Text[] Clicks(RectTransform panel)
    {
        var signs = LineGroup.CentredRow(new Vector2(SignRightX, ClickRowY), ClickPitch, 2);
        var texts = LineGroup.CentredRow(new Vector2(ClickTextX, ClickRowY), ClickPitch, 2);
        var bodies = new TextSizeGroup();

        var click = UiFactory.CreatePanel(panel, "NextShell badge", new Vector2(BadgeSize * 0.75f), PanelStyle.WoodFrame);
        click.RaycastTarget = false;
        UiFactory.CreateIcon(click.RectTransform, "Icon", Icon.Click, BadgeSize * 0.6f, UiPalette.Gold);
        click.RectTransform.Pivot = new Vector2(1f, 0.5f);
        signs.Add(click.RectTransform);

        // The match's own button in look and name, so the name read here is the one seen there; here it takes no press.
        var finish = UiFactory.CreateButton(panel, "Finish sign", "Finish", FinishSignSize, PlayScreenBuilder.FinishStyle);
        finish.Enabled = false;
        finish.GameObject.GetRequiredComponent<Image>().RaycastTarget = false;
        var finishRect = finish.GetComponent<RectTransform>()!;
        finishRect.Pivot = new Vector2(1f, 0.5f);
        signs.Add(finishRect);
        var finishLabel = PlayScreenBuilder.FinishLabel(finish);
        finishLabel.ShrinkToFit = true;

        var result = new Text[3];
        string[] keys = ["NextShellText", "FinishText"];
        for (int i = 0; i < keys.Length; i++)
        {
            var text = UiFactory.CreateText(panel, keys[i], keys[i], ClickTextSize, 30f, TextAlignment.Left);
            text.RectTransform.Pivot = new Vector2(0f, 0.5f);
            text.Wrap = true;
            text.ShrinkToFit = true;
            text.Color = UiPalette.Ink;
            texts.Add(text.RectTransform);
            bodies.Add(text);
            result[i] = text;
        }
        result[2] = finishLabel;
        return result;
    }

    private GameManager? game;

    /// <summary>The game controller's creation step shows the overlay on a first start; closing it is the controller's.</summary>
    public void Build(SceneWiring scene)
    {
        var overlay = Build(scene.Canvas, () => game?.CloseTutorial());
        scene.BeforeAwake<GameManager>(g => g.tutorial = overlay);
    }

    public void Wire(SceneWiring scene, SceneControllers controllers) => game = controllers.Game;
}
