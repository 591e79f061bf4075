using System.Numerics;
using Siegeworks.Game.Level;
using Siegeworks.Game.Localization;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The first-start overlay that shows how to aim and fire, with its close control.</summary>
internal sealed class TutorialBuilder : IScreenBuilder
{
    /// <summary>Each step's keys are its name followed by "Title" and "Text".</summary>
    private static readonly (Icon Icon, string Name)[] Steps =
    [
        (Icon.ArrowDown, "Draw"),
        (Icon.ArrowLeft, "Aim"),
        (Icon.Play, "Fire"),
    ];

    private const float StepPitch = 360f;

    /// <summary>Builds the overlay hidden; <paramref name="close"/> runs when the player closes it.</summary>
    public static GameObject Build(RectTransform canvas, Action close)
    {
        var dim = UiFactory.CreateImage(canvas, "Tutorial", Vector2.Zero, new Color(0.05f, 0.04f, 0.03f, 0.6f));
        dim.RectTransform.Stretch();

        var panel = UiFactory.CreatePanel(dim.RectTransform, "Panel", new Vector2(1180f, 700f), PanelStyle.Parchment);
        var texts = new List<Text?>();
        var title = UiFactory.CreateText(panel.RectTransform, "TutorialTitle", "TutorialTitle", new Vector2(900f, 90f), 64f);
        title.Bold = true;
        title.Color = UiPalette.Ink;
        title.RectTransform.AnchoredPosition = new Vector2(0f, 260f);
        texts.Add(title);

        // The three steps read as one table: captions alike, texts alike, whichever language runs longest.
        var captions = new TextSizeGroup();
        var bodies = new TextSizeGroup();
        var badges = LineGroup.CentredRow(new Vector2(0f, 90f), StepPitch, Steps.Length);
        var captionRow = LineGroup.CentredRow(new Vector2(0f, -25f), StepPitch, Steps.Length);
        var textRow = LineGroup.CentredRow(new Vector2(0f, -115f), StepPitch, Steps.Length);
        for (int i = 0; i < Steps.Length; i++)
        {
            var (icon, step) = Steps[i];
            var badge = UiFactory.CreatePanel(panel.RectTransform, step + " badge", new Vector2(150f, 150f), PanelStyle.WoodFrame);
            badge.RaycastTarget = false;
            badges.Add(badge.RectTransform);
            UiFactory.CreateIcon(badge.RectTransform, "Icon", icon, 90f, UiPalette.Gold);

            var caption = UiFactory.CreateText(panel.RectTransform, step + "Title", step + "Title", new Vector2(340f, 60f), 46f);
            caption.Bold = true;
            caption.Color = UiPalette.Red;
            captionRow.Add(caption.RectTransform);
            captions.Add(caption);
            texts.Add(caption);

            var text = UiFactory.CreateText(panel.RectTransform, step + "Text", step + "Text", new Vector2(340f, 130f), 34f, TextAlignment.Top);
            text.Wrap = true;
            text.ShrinkToFit = true;
            text.Color = UiPalette.Ink;
            textRow.Add(text.RectTransform);
            bodies.Add(text);
            texts.Add(text);
        }

        var gotIt = UiFactory.CreateButton(panel.RectTransform, "Close tutorial", "GotIt", new Vector2(360f, 100f), PanelStyle.GreenButton);
        gotIt.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -250f);
        gotIt.OnClick.AddListener(close);
        texts.Add(ButtonLabel.Keyed(gotIt, "GotIt"));

        // On the always-active canvas, so the overlay shows its language from its first frame.
        canvas.GameObject.AddComponent(new Localize { texts = [.. texts] });

        dim.GameObject.AddComponent(new BackControl { back = close });
        dim.GameObject.SetActive(false);
        return dim.GameObject;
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
