/*
 * Builds the plate and its text, attaches the DebugScreen that holds the text, and returns that
 * component with its object switched off.
 */
using System.Numerics;
using Siegeworks.Game.Extras;
using Siegeworks.Platform;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The developer overlay: a dark plate down the left edge with the overlay's lines on it, hidden until its
/// key shows it.</summary>
internal static class DebugScreenBuilder
{
    private static readonly Vector2 PlateSize = new(520f, 600f);
    private const float Inset = 16f;

    public static DebugScreen Build(RectTransform canvas)
    {
        var plate = UiFactory.CreateImage(canvas, "Debug screen", PlateSize, new Color(0f, 0f, 0f, 0.6f), 12f);
        plate.RaycastTarget = false;
        var rect = plate.RectTransform;
        // Anchor and pivot share the left middle, so x 170 is the gap between the canvas edge and
        // the plate's own left edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(170f, 0f);
        var text = UiFactory.CreateText(rect, "Debug lines", string.Empty, Vector2.Zero, 32f, TextAlignment.TopLeft);
        // The text was created with zero size because this sets it: the plate less 16 on each
        // side, 488 by 568.
        text.RectTransform.Stretch(Inset, Inset, Inset, Inset);
        text.Color = Color.White;
        text.LineSpacing = 1.15f;
        var overlay = plate.GameObject.AddComponent(new DebugScreen { text = text });
        plate.GameObject.SetActive(false);
        return overlay;
    }
}
