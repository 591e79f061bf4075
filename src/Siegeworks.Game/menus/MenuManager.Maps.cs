using System.Numerics;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Row gaps and the top margin, as shares of the canvas height.</summary>
    private const float RowGap = 0.05f;
    private const float TopMargin = 0.02f;

    /// <summary>The second and third buttons of a row start this far after the one before and span this much of the content's width.</summary>
    private const float ColumnGap = 0.05f;
    private const float ColumnSpan = 0.266f;

    private const int PerRow = 3;

    /// <summary>Sizes each page's scrolling content and places its buttons three to a row.</summary>
    public void InstantiateMapsScrollPanel()
    {
        float h = CanvasHeight;
        int next = 0;
        foreach (var page in mapsRect)
        {
            int count = page.Transform.ChildCount;
            UpdateMapsContentSize(count, page);
            for (int i = 0; i < count; i++)
            {
                var button = mapsProducts[next + i];
                if (i == 0)
                {
                    button.AnchoredPosition = new Vector2(0f, -TopMargin * h);
                }
                else if (i % PerRow == 0)
                {
                    button.AnchoredPosition = new Vector2(0f, mapsProducts[next + i - PerRow].AnchoredPosition.Y - mapWidth - RowGap * h);
                }
                else
                {
                    var before = mapsProducts[next + i - 1];
                    float a = before.AnchorMax.X;
                    button.AnchorMin = new Vector2(a + ColumnGap, 1f);
                    button.AnchorMax = new Vector2(a + ColumnGap + ColumnSpan, 1f);
                    button.AnchoredPosition = new Vector2(0f, before.AnchoredPosition.Y);
                }
            }
            next += count;
        }
    }

    /// <summary>Makes <paramref name="cont"/> tall enough for <paramref name="countProducts"/> buttons and scrolls it to its top.</summary>
    public void UpdateMapsContentSize(int countProducts, RectTransform cont)
    {
        float h = CanvasHeight;
        int rows = (countProducts + PerRow - 1) / PerRow;
        cont.AnchoredPosition = Vector2.Zero;
        cont.SizeDelta = new Vector2(0f, rows * RowGap * h + rows * mapWidth + TopMargin * h);
    }

    /// <summary>The canvas is always its reference height tall, whatever the window: the layout's unit of height.</summary>
    private float CanvasHeight => mapsRect[0].GameObject.GetComponentInParent<Canvas>()!.ReferenceResolution.Y;
}
