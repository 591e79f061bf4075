using System.Numerics;

namespace Siegeworks.Platform.UI;

/// <summary>Widgets set one after another at a fixed pitch: a row running right, or a column running down.</summary>
/// <remarks>A row of stars or a column of settings is then one place and one pitch, not a number worked out by hand for
/// each member. The group sets each member's <see cref="RectTransform.AnchoredPosition"/>, the widget's one place, as
/// it is added, in the order added; the members need not be the only children of their parent, so a group adds no
/// object to the tree and changes no drawing order. Members share their parent and anchors.</remarks>
public sealed class LineGroup
{
    private readonly Vector2 first;
    private readonly Vector2 step;
    private readonly float firstIndex;
    private int count;

    private LineGroup(Vector2 first, Vector2 step, float firstIndex)
    {
        this.first = first;
        this.step = step;
        this.firstIndex = firstIndex;
    }

    /// <summary>A row whose first member stands at <paramref name="first"/>, the next <paramref name="pitch"/> to its right.</summary>
    public static LineGroup Row(Vector2 first, float pitch) => new(first, new Vector2(pitch, 0f), 0f);

    /// <summary>A column whose first member stands at <paramref name="first"/>, the next <paramref name="pitch"/> below it.</summary>
    public static LineGroup Column(Vector2 first, float pitch) => new(first, new Vector2(0f, -pitch), 0f);

    /// <summary>A row of <paramref name="members"/> centred as a whole on <paramref name="centre"/>.</summary>
    public static LineGroup CentredRow(Vector2 centre, float pitch, int members) =>
        new(centre, new Vector2(pitch, 0f), -(members - 1) * 0.5f);

    /// <summary>Places <paramref name="member"/> after the members added before it.</summary>
    public RectTransform Add(RectTransform member)
    {
        float index = firstIndex + count++;
        member.AnchoredPosition = new Vector2(first.X + index * step.X, first.Y + index * step.Y);
        return member;
    }
}
