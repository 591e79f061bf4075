using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Store;

/// <summary>Lays out one store shelf once: its cards side by side at an even pitch, with half a view of room at each
/// end, so that every card can be scrolled to the middle.</summary>
/// <remarks>The content's pivot is its left edge, anchored at the middle of its view; each card's pivot is its centre.
/// The unit of width is the view's, which stands in the middle of the screen: a shelf narrower than the screen then
/// stops with its first and its last card in the middle, not beyond.</remarks>
public sealed class ScrollingStore : Component
{
    /// <summary>A card is this share of its height wide; the gap between two cards is a fifth of that.</summary>
    private const float WidthPerHeight = 0.6f;

    public readonly List<RectTransform> catProducts = [];
    public RectTransform catRect = null!;
    public float productWitdh;

    protected override void Start()
    {
        for (int i = 0; i < catRect.Transform.ChildCount; i++)
            catProducts.Add(catRect.Transform.GetChild(i).GameObject.GetRequiredComponent<RectTransform>());
        productWitdh = catProducts[0].Height * WidthPerHeight;
        InstantiateScrollPanel();
    }

    public void InstantiateScrollPanel()
    {
        UpdateContentSize(catProducts.Count, catRect);
        float step = productWitdh + productWitdh / 5f;
        catProducts[0].LocalPosition = new Vector2(0.5f * ViewWidth, 0f);
        for (int i = 1; i < catProducts.Count; i++)
            catProducts[i].LocalPosition = catProducts[i - 1].LocalPosition + new Vector2(step, 0f);
    }

    public void UpdateContentSize(int countProducts, RectTransform cont)
    {
        float w = productWitdh;
        float view = ViewWidth;
        // The half is taken in whole units, as the anchored position is.
        cont.AnchoredPosition = new Vector2(-((int)view / 2), 0f);
        cont.SizeDelta = new Vector2(w / 5f * (countProducts - 1) + w * countProducts + (view - w), 0f);
    }

    private float ViewWidth => catRect.Parent!.Width;
}
