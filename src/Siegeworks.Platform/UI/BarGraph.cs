namespace Siegeworks.Platform.UI;

/// <summary>A row of bars standing on the bottom of the rectangle, the newest at the right edge, each as wide as its
/// span and as tall as its value, with its lower part in <see cref="PartColor"/> and a line across at the height of
/// <see cref="Reference"/>.</summary>
/// <remarks>
/// <para>The graph's width stands for <see cref="Span"/>: bars are laid leftwards from the right edge by their spans,
/// and what is older falls off the left edge. Its height is scaled so that <see cref="Reference"/> reaches
/// <see cref="ReferenceHeight"/> whatever the values; a bar taller than the graph is cut at the top and marked in
/// <see cref="ClipColor"/>.</para>
/// <para>The bars live in an array of fixed size that the owner refills: refilling it every frame allocates nothing,
/// and the window draws the whole graph in one pass of rectangles. An image widget per bar costs a layout and a
/// matrix each: 512 of them resized every frame held the software-rendered window at 43 frames a second where it ran
/// 60 without them.</para>
/// </remarks>
public sealed class BarGraph : Graphic
{
    private readonly Bar[] bars;
    private float spanTotal;
    private float span = 1f;
    private float reference = 1f;

    /// <param name="capacity">The most bars the graph holds.</param>
    public BarGraph(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        bars = new Bar[capacity];
        RaycastTarget = false;
    }

    public int Capacity => bars.Length;

    public int Count { get; private set; }

    /// <summary>What the graph's whole width stands for, in the unit of the bars' spans.</summary>
    public float Span
    {
        get => span;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            span = value;
        }
    }

    /// <summary>The value whose bar reaches <see cref="ReferenceHeight"/>, where the line is drawn.</summary>
    public float Reference
    {
        get => reference;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            reference = value;
        }
    }

    /// <summary>The reference line's height as a share of the graph's.</summary>
    public float ReferenceHeight { get; set; } = 0.5f;

    /// <summary>The colour of the bars' lower parts.</summary>
    public Color PartColor { get; set; } = Color.White;

    public Color LineColor { get; set; } = Color.White;

    /// <summary>The colour of the mark on a bar that the top cuts.</summary>
    public Color ClipColor { get; set; } = Color.White;

    public void Clear()
    {
        Count = 0;
        spanTotal = 0f;
    }

    /// <summary>Adds a bar at the right, after every bar added since <see cref="Clear"/>.</summary>
    /// <param name="barSpan">How much of <see cref="Span"/> the bar covers.</param>
    /// <param name="value">How tall it stands, against <see cref="Reference"/>.</param>
    /// <param name="part">How much of the value is its lower part.</param>
    public void Add(float barSpan, float value, float part)
    {
        if (Count == bars.Length) throw new InvalidOperationException($"The graph holds {bars.Length} bars at most.");
        bars[Count++] = new Bar(spanTotal, barSpan, value, part);
        spanTotal += barSpan;
    }

    /// <summary>Where bar <paramref name="index"/> falls, in the order the bars were added.</summary>
    public BarShape GetBar(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        var bar = bars[index];
        float right = 1f - (spanTotal - bar.Start - bar.Span) / span;
        float left = Math.Max(0f, right - bar.Span / span);
        float height = bar.Value / reference * ReferenceHeight;
        float shown = Math.Clamp(height, 0f, 1f);
        float part = Math.Clamp(bar.Part / reference * ReferenceHeight, 0f, shown);
        return new BarShape(left, Math.Max(0f, right - left), shown, part, height > 1f);
    }

    private readonly record struct Bar(float Start, float Span, float Value, float Part);
}
