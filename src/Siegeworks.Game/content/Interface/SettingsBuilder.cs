using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The gear button and its panel with the three switches: sound, vibration and high graphics.</summary>
internal static class SettingsBuilder
{
    /// <summary>Builds the panel hidden, edge-on for the transitions to flip it open, and returns it.</summary>
    public static GameObject Build(RectTransform canvas, AudioManager audio, VibrationManager vibration, AnimUI anim)
    {
        var panel = UiFactory.CreatePanel(canvas, "Settings", new Vector2(640f, 520f), PanelStyle.Parchment);
        var title = UiFactory.CreateText(panel.RectTransform, "SettingsTitle", "SettingsTitle", new Vector2(500f, 80f), 58f);
        title.Bold = true;
        title.Color = UiPalette.Ink;
        title.RectTransform.AnchoredPosition = new Vector2(0f, 185f);

        var sound = Row(panel.RectTransform, "Sound", Icon.Speaker, 80f, out var soundLabel);
        (audio.soundOn, audio.soundOff) = Marks(sound);
        sound.OnClick.AddListener(() => audio.SwtichAudio(audio.Services.Store.GetInt(SaveKeys.Sound) == 1 ? 0 : 1));

        var buzz = Row(panel.RectTransform, "Vibration", Icon.Vibration, -30f, out var buzzLabel);
        (vibration.vibrOn, vibration.vibrOff) = Marks(buzz);
        buzz.OnClick.AddListener(() => vibration.SwitchVibrate(vibration.Services.Store.GetInt(SaveKeys.Vibration) == 1 ? 0 : 1));

        var graphicsLabel = Label(panel.RectTransform, "HighGraphics", -140f);
        var toggle = UiFactory.CreateToggle(panel.RectTransform, "Graphics", 90f, isOn: false);
        toggle.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(160f, -140f);
        // On the always-active canvas, so the toggle shows the saved choice from start-up, not from the panel's first opening.
        var graphics = canvas.GameObject.AddComponent(new GraphicsSettings { toggle = toggle });
        toggle.OnValueChanged.AddListener(graphics.ChangeGraphics);

        var gear = UiFactory.CreateIconButton(canvas, "Settings button", Icon.Gear, 92f, PanelStyle.WoodFrame);
        var rect = gear.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(36f, -28f);
        gear.OnClick.AddListener(anim.SwitchSettings);
        panel.GameObject.AddComponent(new BackControl { back = anim.CloseSettings });
        // On the always-active canvas: a Localize on the hidden panel would start only when the panel first opens.
        canvas.GameObject.AddComponent(new Localize { texts = [title, soundLabel, buzzLabel, graphicsLabel] });
        panel.Transform.LocalRotation = Rotations.Euler(AnimUI.SettingsEdgeOn);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A round switch labelled with the text of <paramref name="name"/>; its two marks show which state is saved.</summary>
    private static Button Row(RectTransform panel, string name, Icon icon, float y, out Text label)
    {
        label = Label(panel, name, y);
        var button = UiFactory.CreateIconButton(panel, name + " switch", icon, 96f, PanelStyle.WoodFrame);
        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(160f, y);
        return button;
    }

    private static (GameObject On, GameObject Off) Marks(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        var on = UiFactory.CreateIcon(rect, "On", Icon.Check, 40f, UiPalette.Green);
        var off = UiFactory.CreateIcon(rect, "Off", Icon.Cross, 40f, UiPalette.Red);
        foreach (var mark in new[] { on, off })
        {
            mark.RectTransform.AnchorMin = mark.RectTransform.AnchorMax = new Vector2(1f, 0f);
            mark.RectTransform.AnchoredPosition = new Vector2(-6f, 6f);
        }
        return (on.GameObject, off.GameObject);
    }

    private static Text Label(RectTransform panel, string key, float y)
    {
        var label = UiFactory.CreateText(panel, key, key, new Vector2(300f, 70f), 44f, TextAlignment.Left);
        label.Color = UiPalette.Ink;
        label.RectTransform.AnchoredPosition = new Vector2(-110f, y);
        return label;
    }
}
