using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Match;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The pause panel over the stopped match: resume, or give the level up and go back to the map.</summary>
internal static class PausePanelBuilder
{
    private const long ControlBuzz = 25;
    private static readonly Vector2 PanelSize = new(760f, 600f);
    private static readonly Vector2 ButtonSize = new(520f, 110f);

    /// <summary>Builds the panel hidden and returns it; <paramref name="pause"/> shows it through its own operations.</summary>
    public static GameObject Build(RectTransform canvas, MatchPause pause, AudioManager audio)
    {
        var dim = UiFactory.CreateImage(canvas, "Pause panel", Vector2.Zero, new Color(0.04f, 0.03f, 0.02f, 0.55f));
        dim.RectTransform.Stretch();
        var panel = UiFactory.CreatePanel(dim.RectTransform, "Panel", PanelSize, PanelStyle.Parchment);

        var title = UiFactory.CreateText(panel.RectTransform, "PauseTitle", "PauseTitle", new Vector2(600f, 100f), 64f);
        title.Bold = true;
        title.ShrinkToFit = true;
        title.Color = UiPalette.Ink;
        title.RectTransform.AnchoredPosition = new Vector2(0f, 180f);

        var resume = Control(panel.RectTransform, "Resume", "Resume", PanelStyle.GreenButton, 20f, audio, pause.Resume);
        var leave = Control(panel.RectTransform, "Back to map", "BackToMap", PanelStyle.RedButton, -160f, audio, pause.BackToMap);
        var choices = new TextSizeGroup();
        choices.Add(resume);
        choices.Add(leave);

        dim.GameObject.AddComponent(new BackControl { back = pause.Resume });
        // On the always-active canvas: a Localize on the hidden panel would start only when the panel first opens.
        canvas.GameObject.AddComponent(new Localize { texts = [title, resume, leave] });
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    private static Text Control(RectTransform panel, string name, string key, PanelStyle style, float y, AudioManager audio, Action action)
    {
        var button = UiFactory.CreateButton(panel, name, key, ButtonSize, style);
        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, y);
        button.OnClick.AddListener(() =>
        {
            Vibration.Vibratre(ControlBuzz);
            audio.ClickOffSound();
            action();
        });
        var label = ButtonLabel.Keyed(button, key);
        label.ShrinkToFit = true;
        return label;
    }
}
