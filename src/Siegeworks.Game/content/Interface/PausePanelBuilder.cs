using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The pause panel over the stopped match: resume, give the level up and play it again, or give it up and go
/// back to the map.</summary>
internal sealed class PausePanelBuilder(PlayScreenBuilder play) : IScreenBuilder
{
    private static readonly Vector2 PanelSize = new(760f, 740f);
    private static readonly Vector2 ButtonSize = new(520f, 110f);

    /// <summary>Esc or the pause button stops the match under the panel; built after every other panel of a match, so
    /// that it covers them.</summary>
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var (shoot, audio) = (controllers.Shoot, controllers.Audio);
        var pause = controllers.Menus.GameObject.AddComponent(new MatchPause { shoot = shoot, menuManager = controllers.Menus });
        pause.panel = Build(scene.Canvas, pause, audio);
        play.Screen.Root.AddComponent(new BackControl { back = pause.Pause });
        PanelParts.OnPress(play.Screen.Pause, audio, pause.Pause);
    }

    /// <summary>Builds the panel hidden and returns it; <paramref name="pause"/> shows it through its own operations.</summary>
    public static GameObject Build(RectTransform canvas, MatchPause pause, AudioManager audio)
    {
        var dim = PanelParts.Dimmer(canvas, "Pause panel");
        var panel = UiFactory.CreatePanel(dim.RectTransform, "Panel", PanelSize, PanelStyle.Parchment);

        var title = UiFactory.CreateText(panel.RectTransform, "PauseTitle", "PauseTitle", new Vector2(600f, 100f), 64f);
        title.Bold = true;
        title.ShrinkToFit = true;
        title.Color = UiPalette.Ink;
        title.RectTransform.AnchoredPosition = new Vector2(0f, 250f);

        var resume = PanelParts.Control(panel.RectTransform, "Resume", "Resume", ButtonSize, PanelStyle.GreenButton, new Vector2(0f, 100f), audio, pause.Resume);
        var again = PanelParts.Control(panel.RectTransform, "Pause play again", "PlayAgain", ButtonSize, PanelStyle.GreenButton, new Vector2(0f, -60f), audio, pause.PlayAgain);
        var leave = PanelParts.Control(panel.RectTransform, "Back to map", "BackToMap", ButtonSize, PanelStyle.RedButton, new Vector2(0f, -220f), audio, pause.BackToMap);
        var choices = new TextSizeGroup();
        choices.Add(resume);
        choices.Add(again);
        choices.Add(leave);

        dim.GameObject.AddComponent(new BackControl { back = pause.Resume });
        // On the always-active canvas: a Localize on the hidden panel would start only when the panel first opens.
        canvas.GameObject.AddComponent(new Localize { texts = [title, resume, again, leave] });
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }
}
