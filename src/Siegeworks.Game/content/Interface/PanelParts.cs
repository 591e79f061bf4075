using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>What the panels over the game share: the dimmed screen under them and their keyed controls.</summary>
internal static class PanelParts
{

    /// <summary>The screen darkened toward a warm black behind a panel.</summary>
    private static readonly Color DimmerColor = new(0.04f, 0.03f, 0.02f, 0.6f);

    /// <summary>A dimmer over the whole canvas, named <paramref name="name"/>. It takes every touch while shown, so nothing
    /// under it is pressed through it.</summary>
    public static Image Dimmer(RectTransform canvas, string name)
    {
        var dim = UiFactory.CreateImage(canvas, name, Vector2.Zero, DimmerColor);
        dim.RectTransform.Stretch();
        return dim;
    }

    /// <summary>A button labelled with the text of <paramref name="key"/> that buzzes and clicks before it acts; its
    /// label, shrinking to fit, for the screen's localizing.</summary>
    public static Text Control(RectTransform panel, string name, string key, Vector2 size, PanelStyle style, Vector2 position, AudioManager audio, Action action)
    {
        var button = UiFactory.CreateButton(panel, name, key, size, style);
        button.GetComponent<RectTransform>()!.AnchoredPosition = position;
        button.OnClick.AddListener(() =>
        {
            Vibration.Vibratre(Vibration.ControlBuzz);
            audio.ClickOffSound();
            action();
        });
        var label = ButtonLabel.Keyed(button, key);
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>Makes <paramref name="button"/> buzz and click before it does <paramref name="action"/>.</summary>
    public static void OnPress(Button button, AudioManager audio, Action action) =>
        button.OnClick.AddListener(() =>
        {
            Vibration.Vibratre(Vibration.ControlBuzz);
            audio.ClickOffSound();
            action();
        });

    /// <inheritdoc cref="OnPress(Button, AudioManager, Action)"/>
    public static void OnPress(GameObject button, AudioManager audio, Action action) => OnPress(button.GetRequiredComponent<Button>(), audio, action);
}
