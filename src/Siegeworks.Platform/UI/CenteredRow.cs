using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>Controls that stand side by side in one row, centred as a group whichever of them are showing.</summary>
/// <remarks>A row of two buttons where one shows only sometimes would otherwise leave the other off to one side. The
/// controls need not share a parent, only a frame: their parents must span the same width, with each control anchored
/// and pivoted at its middle. Each control carries a member that arranges the row as it shows or hides, so the row is
/// right on the frame it changes, and nothing runs per frame.</remarks>
public sealed class CenteredRow(float spacing)
{
    private readonly List<RectTransform> items = [];
    private readonly List<float> widths = [];

    public float Spacing { get; } = spacing;

    /// <summary>Room kept free at either end of the frame, or null for none: a row of showing controls that would reach
    /// closer narrows its controls and gaps alike, as on a squarer screen.</summary>
    public float? EdgeRoom { get; init; }

    /// <summary>Adds a control at the row's right end; its width now is the one it keeps wherever there is room.</summary>
    public void Add(RectTransform item)
    {
        items.Add(item);
        widths.Add(item.Size.X);
        item.GameObject.AddComponent(new CenteredRowMember { Row = this });
        Arrange();
    }

    /// <summary>Places the showing controls side by side, centred on the middle; hidden ones keep their place.</summary>
    public void Arrange()
    {
        float total = -Spacing;
        RectTransform? first = null;
        for (int i = 0; i < items.Count; i++)
        {
            if (!items[i].GameObject.ActiveInHierarchy) continue;
            total += widths[i] + Spacing;
            first ??= items[i];
        }
        if (first is null) return;
        float scale = total > 0f ? Math.Min(1f, FittingWidth(first) / total) : 1f;
        float x = -total * scale * 0.5f;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.GameObject.ActiveInHierarchy) continue;
            float width = widths[i] * scale;
            if (EdgeRoom is not null) item.SizeDelta = new Vector2(width, item.SizeDelta.Y);
            item.AnchoredPosition = new Vector2(x + width * 0.5f, item.AnchoredPosition.Y);
            x += width + Spacing * scale;
        }
    }

    /// <summary>How wide the row may stand in the frame of <paramref name="item"/>.</summary>
    private float FittingWidth(RectTransform item)
    {
        if (EdgeRoom is not { } room || item.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } frame) return float.PositiveInfinity;
        return Math.Max(0f, frame.Size.X - 2f * room);
    }
}

/// <summary>Tells its <see cref="CenteredRow"/> when its control shows or hides.</summary>
internal sealed class CenteredRowMember : Component
{
    public CenteredRow Row { get; init; } = null!;

    protected internal override void OnEnable() => Row.Arrange();

    protected internal override void OnDisable() => Row.Arrange();
}
