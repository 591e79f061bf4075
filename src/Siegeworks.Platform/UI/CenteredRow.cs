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

    public float Spacing { get; } = spacing;

    /// <summary>Adds a control at the row's right end.</summary>
    public void Add(RectTransform item)
    {
        items.Add(item);
        item.GameObject.AddComponent(new CenteredRowMember { Row = this });
        Arrange();
    }

    /// <summary>Places the showing controls side by side, centred on the middle; hidden ones keep their place.</summary>
    public void Arrange()
    {
        float total = -Spacing;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].GameObject.ActiveInHierarchy) total += items[i].Size.X + Spacing;
        }
        float x = -total * 0.5f;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.GameObject.ActiveInHierarchy) continue;
            float width = item.Size.X;
            item.AnchoredPosition = new Vector2(x + width * 0.5f, item.AnchoredPosition.Y);
            x += width + Spacing;
        }
    }
}

/// <summary>Tells its <see cref="CenteredRow"/> when its control shows or hides.</summary>
internal sealed class CenteredRowMember : Component
{
    public CenteredRow Row { get; init; } = null!;

    protected internal override void OnEnable() => Row.Arrange();

    protected internal override void OnDisable() => Row.Arrange();
}
