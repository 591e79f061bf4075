using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>Builds the standard widgets with their parts wired: a button with its label, a slider with its track,
/// fill and handle, a toggle with its box and check, a scroll view with its content.</summary>
/// <remarks>Each part is an ordinary UI object that the caller may restyle or move afterwards.</remarks>
public static class UiFactory
{
    public static Canvas CreateCanvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI object: a group to lay out others in.</summary>
    public static RectTransform CreateRect(RectTransform parent, string name, Vector2 size)
    {
        var obj = parent.Scene.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    public static Image CreateImage(RectTransform parent, string name, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = CreateRect(parent, name, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Image CreatePanel(RectTransform parent, string name, Vector2 size, PanelStyle style)
    {
        var image = CreateImage(parent, name, size, Color.White, StyleRadius(style));
        image.Style = style;
        return image;
    }

    public static Image CreateIcon(RectTransform parent, string name, Icon icon, float size, Color color)
    {
        var image = CreateImage(parent, name, new Vector2(size), color);
        image.Shape = ImageShape.Icon;
        image.Icon = icon;
        image.RaycastTarget = false;
        return image;
    }

    public static Text CreateText(RectTransform parent, string name, string value, Vector2 size, float fontSize = 36f, TextAlignment alignment = TextAlignment.Center)
    {
        var text = CreateRect(parent, name, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A styled button with a bold label filling it, inset from its edges.</summary>
    public static Button CreateButton(RectTransform parent, string name, string label, Vector2 size, PanelStyle style = PanelStyle.RedButton)
    {
        var background = CreatePanel(parent, name, size, style);
        var button = background.GameObject.AddComponent<Button>();
        var text = CreateText(background.RectTransform, "Label", label, Vector2.Zero, size.Y * 0.45f);
        text.RectTransform.Stretch(size.Y * 0.3f, size.Y * 0.12f, size.Y * 0.3f, size.Y * 0.12f);
        text.Bold = true;
        text.Color = UiPalette.Light;
        text.Shadow = true;
        return button;
    }

    /// <summary>A styled round-cornered button showing one icon.</summary>
    public static Button CreateIconButton(RectTransform parent, string name, Icon icon, float size, PanelStyle style = PanelStyle.RedButton)
    {
        var background = CreatePanel(parent, name, new Vector2(size), style);
        var button = background.GameObject.AddComponent<Button>();
        CreateIcon(background.RectTransform, "Icon", icon, size * 0.6f, UiPalette.Light);
        return button;
    }

    /// <summary>A square box that shows a check while on.</summary>
    public static Toggle CreateToggle(RectTransform parent, string name, float size, bool isOn)
    {
        var box = CreateImage(parent, name, new Vector2(size), UiPalette.Parchment, size * 0.18f);
        box.Style = PanelStyle.WoodFrame;
        var toggle = box.GameObject.AddComponent<Toggle>();
        var check = CreateIcon(box.RectTransform, "Checkmark", Icon.Check, size * 0.7f, UiPalette.Gold);
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a rounded track, a fill from its left end, and a round handle unless it only
    /// shows its value. A display-only slider does not take the pointer.</summary>
    public static Slider CreateSlider(RectTransform parent, string name, Vector2 size, Color fill, bool interactive = true)
    {
        float radius = size.Y * 0.5f;
        var track = CreateImage(parent, name, size, UiPalette.DarkWood.WithAlpha(0.85f), radius);
        track.RaycastTarget = interactive;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.DisplayOnly = !interactive;

        var fillArea = CreateRect(track.RectTransform, "Fill Area", Vector2.Zero);
        fillArea.Stretch(size.Y * 0.15f, size.Y * 0.15f, size.Y * 0.15f, size.Y * 0.15f);
        var fillImage = CreateImage(fillArea, "Fill", Vector2.Zero, fill, radius * 0.7f);
        fillImage.RaycastTarget = false;
        fillImage.RectTransform.Pivot = new Vector2(0f, 0.5f);
        slider.FillRect = fillImage.RectTransform;

        if (interactive)
        {
            var handleArea = CreateRect(track.RectTransform, "Handle Slide Area", Vector2.Zero);
            handleArea.Stretch(radius, 0f, radius, 0f);
            var handle = CreateImage(handleArea, "Handle", new Vector2(size.Y * 1.5f, size.Y * 0.5f), UiPalette.Parchment);
            handle.Shape = ImageShape.Circle;
            handle.Style = PanelStyle.WoodFrame;
            slider.HandleRect = handle.RectTransform;
        }
        return slider;
    }

    /// <summary>A clipping viewport with an empty content object to fill; set the content's size to what it holds.
    /// The viewport takes the pointer so that a drag between items scrolls too.</summary>
    public static ScrollView CreateScrollView(RectTransform parent, string name, Vector2 size, bool horizontal, bool vertical)
    {
        var viewport = CreateImage(parent, name, size, Color.Clear);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        scroll.Viewport = viewport.RectTransform;

        // The content hangs from the viewport's top-left corner and stretches along the axis that does not scroll.
        var content = CreateRect(viewport.RectTransform, "Content", Vector2.Zero);
        content.Pivot = new Vector2(0f, 1f);
        content.AnchorMin = new Vector2(0f, vertical ? 1f : 0f);
        content.AnchorMax = new Vector2(vertical && !horizontal ? 1f : 0f, 1f);
        content.SizeDelta = new Vector2(vertical && !horizontal ? 0f : size.X, horizontal && !vertical ? 0f : size.Y);
        scroll.Content = content;
        return scroll;
    }

    private static float StyleRadius(PanelStyle style) => style switch
    {
        PanelStyle.Parchment => 28f,
        PanelStyle.WoodFrame => 18f,
        PanelStyle.RedButton or PanelStyle.GreenButton or PanelStyle.GoldButton => 22f,
        _ => 0f,
    };
}
