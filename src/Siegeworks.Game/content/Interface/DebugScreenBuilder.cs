using System.Numerics;
using Siegeworks.Game.Extras;
using Siegeworks.Platform;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The developer overlay: a dark plate down the left edge with the overlay's lines on it, and under it a
/// smaller plate with the graph of the last frames, both hidden until its key shows them.</summary>
/// <remarks>The graph's plate sits in the corner below the lines, right of the force gauge, where no control of the
/// match or the menus lies.</remarks>
internal static class DebugScreenBuilder
{
    private static readonly Vector2 PlateSize = new(520f, 600f);
    private const float Inset = 16f;

    private static readonly Vector2 GraphPlateSize = new(520f, 210f);
    private const float GraphGap = 10f;
    private const float LabelSize = 26f;
    private const float LabelRow = 30f;

    private static readonly Color FrameColor = new(0.45f, 0.8f, 0.45f);
    private static readonly Color PhysicsColor = new(1f, 0.62f, 0.2f);
    private static readonly Color BudgetColor = new(1f, 1f, 1f, 0.9f);
    private static readonly Color ClipColor = new(1f, 0.22f, 0.2f);

    public static DebugScreen Build(RectTransform canvas)
    {
        var plate = UiFactory.CreateImage(canvas, "Debug screen", PlateSize, new Color(0f, 0f, 0f, 0.6f), 12f);
        plate.RaycastTarget = false;
        var rect = plate.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(170f, 0f);
        var text = UiFactory.CreateText(rect, "Debug lines", string.Empty, Vector2.Zero, 32f, TextAlignment.TopLeft);
        text.RectTransform.Stretch(Inset, Inset, Inset, Inset);
        text.Color = Color.White;
        text.LineSpacing = 1.15f;
        var overlay = plate.GameObject.AddComponent(new DebugScreen { text = text });
        FrameGraphPlate(rect);
        plate.GameObject.SetActive(false);
        return overlay;
    }

    /// <summary>Below the lines' plate, as its child so that it shows and hides with it: two rows of labels over the
    /// graph, on a darker ground that shows where the graph's top cuts a bar.</summary>
    private static void FrameGraphPlate(RectTransform lines)
    {
        var plate = UiFactory.CreateImage(lines, "Frame graph", GraphPlateSize, new Color(0f, 0f, 0f, 0.6f), 12f);
        plate.RaycastTarget = false;
        var rect = plate.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -GraphGap);

        var ground = UiFactory.CreateImage(rect, "Graph ground", Vector2.Zero, new Color(0f, 0f, 0f, 0.6f));
        ground.RaycastTarget = false;
        ground.RectTransform.Stretch(Inset, Inset, Inset, Inset + 2f * LabelRow + 6f);
        var bars = UiFactory.CreateRect(ground.RectTransform, "Frame bars", Vector2.Zero);
        bars.Stretch();
        var graph = bars.GameObject.AddComponent(new BarGraph(FrameHistory.Capacity)
        {
            Color = FrameColor,
            PartColor = PhysicsColor,
            LineColor = BudgetColor,
            ClipColor = ClipColor,
        });

        plate.GameObject.AddComponent(new FrameGraph
        {
            graph = graph,
            budget = Label(rect, "Graph budget", 0, TextAlignment.TopLeft, Color.White),
            world = Label(rect, "Graph world scale", 1, TextAlignment.TopLeft, Color.White),
            worst = Label(rect, "Graph worst frame", 0, TextAlignment.TopRight, Color.White),
            physics = Label(rect, "Graph worst physics", 1, TextAlignment.TopRight, PhysicsColor),
        });
    }

    private static Text Label(RectTransform plate, string name, int row, TextAlignment alignment, Color color)
    {
        var text = UiFactory.CreateText(plate, name, string.Empty, new Vector2(-2f * Inset, LabelRow), LabelSize, alignment);
        var rect = text.RectTransform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -Inset - row * LabelRow);
        text.Color = color;
        return text;
    }
}
