using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Rendering;

/// <summary>How a line is drawn.</summary>
public enum LineStyle
{
    Solid,

    /// <summary>A row of round dots, one per point, that shrink with distance from the first.</summary>
    Dots,
}

/// <summary>A line through world points; only the first <see cref="PositionCount"/> points are drawn.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = new Vector3[2];

    public int PositionCount { get; private set; }

    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    public LineStyle Style { get; set; } = LineStyle.Solid;

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, PositionCount);

    public void SetPositionCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > positions.Length) Array.Resize(ref positions, count);
        PositionCount = count;
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index));
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index));
        return positions[index];
    }

    protected internal override void OnEnable() => Scene.Rendering.Lines.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Lines.Remove(this);
}
