using System.Numerics;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The first-start overlay that shows how to aim and fire, with its close control.</summary>
internal static class TutorialBuilder
{
    private static readonly (Icon Icon, string Title, string Line)[] Steps =
    [
        (Icon.ArrowDown, "Draw", "Drag down to draw the weapon. Further means stronger."),
        (Icon.ArrowLeft, "Aim", "Drag sideways to turn it, like a sling."),
        (Icon.Play, "Fire", "Let go to hurl the shell. Bring down every king!"),
    ];

    /// <summary>Builds the overlay hidden; <paramref name="close"/> runs when the player closes it.</summary>
    public static GameObject Build(RectTransform canvas, Action close)
    {
        var dim = UiFactory.CreateImage(canvas, "Tutorial", Vector2.Zero, new Color(0.05f, 0.04f, 0.03f, 0.6f));
        dim.RectTransform.Stretch();

        var panel = UiFactory.CreatePanel(dim.RectTransform, "Panel", new Vector2(1180f, 700f), PanelStyle.Parchment);
        var title = UiFactory.CreateText(panel.RectTransform, "Title", "How to play", new Vector2(900f, 90f), 64f);
        title.Bold = true;
        title.Color = UiPalette.Ink;
        title.RectTransform.AnchoredPosition = new Vector2(0f, 260f);

        for (int i = 0; i < Steps.Length; i++)
        {
            var (icon, heading, line) = Steps[i];
            float x = (i - 1) * 360f;
            var badge = UiFactory.CreatePanel(panel.RectTransform, heading, new Vector2(150f, 150f), PanelStyle.WoodFrame);
            badge.RaycastTarget = false;
            badge.RectTransform.AnchoredPosition = new Vector2(x, 90f);
            UiFactory.CreateIcon(badge.RectTransform, "Icon", icon, 90f, UiPalette.Gold);

            var caption = UiFactory.CreateText(panel.RectTransform, heading + " title", heading, new Vector2(320f, 60f), 46f);
            caption.Bold = true;
            caption.Color = UiPalette.Red;
            caption.RectTransform.AnchoredPosition = new Vector2(x, -25f);

            var text = UiFactory.CreateText(panel.RectTransform, heading + " text", line, new Vector2(320f, 130f), 34f);
            text.Wrap = true;
            text.ShrinkToFit = true;
            text.Color = UiPalette.Ink;
            text.RectTransform.AnchoredPosition = new Vector2(x, -115f);
        }

        var gotIt = UiFactory.CreateButton(panel.RectTransform, "Close tutorial", "Got it!", new Vector2(360f, 100f), PanelStyle.GreenButton);
        gotIt.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -260f);
        gotIt.OnClick.AddListener(close);

        dim.GameObject.AddComponent(new BackControl { back = close });
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }
}
