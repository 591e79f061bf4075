namespace Siegeworks.Platform.UI;

/// <summary>Texts that stand side by side and are drawn at one size: the size at which the tightest of them fits.</summary>
/// <remarks>Shrinking each label to its own rectangle makes a row of buttons or a table's columns read as set in
/// different sizes, and lines of two columns drift apart; a long word in one language would set a whole row apart.
/// A group keeps them together without a size per language: each member is measured at its own fit, and every
/// member draws at the smallest of those.</remarks>
public sealed class TextSizeGroup
{
    private readonly List<Text> members = [];

    public void Add(Text text)
    {
        if (members.Contains(text)) return;
        text.SizeGroup?.members.Remove(text);
        members.Add(text);
        text.SizeGroup = this;
    }

    /// <summary>The largest size at which every member fits its own rectangle.</summary>
    public float FittedSize(ITextMetrics metrics)
    {
        float size = float.PositiveInfinity;
        for (int i = 0; i < members.Count; i++) size = Math.Min(size, members[i].OwnFittedSize(metrics));
        return size;
    }
}
