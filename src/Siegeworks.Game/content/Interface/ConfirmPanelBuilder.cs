using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>A question over everything under it, answered yes or no; no, or the back key, only closes it.</summary>
internal static class ConfirmPanelBuilder
{
    private const float AnswerY = -150f;
    private static readonly Vector2 PanelSize = new(900f, 480f);
    private static readonly Vector2 AnswerSize = new(300f, 100f);

    /// <summary>Builds the question hidden. Its buttons are named <paramref name="name"/> followed by " yes" and " no";
    /// the question shows the text of <paramref name="questionKey"/>.</summary>
    public static GameObject Build(RectTransform canvas, string name, string questionKey, AudioManager audio, Action yes)
    {
        var dim = PanelParts.Dimmer(canvas, name);
        var panel = UiFactory.CreatePanel(dim.RectTransform, "Panel", PanelSize, PanelStyle.Parchment);

        var question = UiFactory.CreateText(panel.RectTransform, questionKey, questionKey, new Vector2(760f, 230f), 46f);
        question.Wrap = true;
        question.ShrinkToFit = true;
        question.Color = UiPalette.Ink;
        question.RectTransform.AnchoredPosition = new Vector2(0f, 70f);

        void Close() => dim.GameObject.SetActive(false);
        var yesLabel = PanelParts.Control(panel.RectTransform, name + " yes", "Yes", AnswerSize, PanelStyle.RedButton, new Vector2(-190f, AnswerY), audio, () =>
        {
            Close();
            yes();
        });
        var noLabel = PanelParts.Control(panel.RectTransform, name + " no", "No", AnswerSize, PanelStyle.GreenButton, new Vector2(190f, AnswerY), audio, Close);
        var answers = new TextSizeGroup();
        answers.Add(yesLabel);
        answers.Add(noLabel);

        dim.GameObject.AddComponent(new BackControl { back = Close });
        // On the always-active canvas, so a language chosen while the question is hidden reaches it too.
        canvas.GameObject.AddComponent(new Localize { texts = [question, yesLabel, noLabel] });
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }
}
