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

    /// <summary>How many of the first points are drawn; all of them unless <see cref="DrawOnly"/> said fewer.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>The points the renderer draws.</summary>
    public ReadOnlySpan<Vector3> DrawnPositions => positions.AsSpan(0, DrawnCount);

    /// <summary>The two places a script keeps this line stretched between, or null for a line drawn point by point.</summary>
    /// <remarks>Set with the line itself, so a reader that shows the line before any script has given it points (a
    /// picture of a template, drawn from a copy in which no script runs) still knows where it runs.</remarks>
    public (Transform From, Transform To)? Ends { get; set; }

    public void SetPositionCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > positions.Length) Array.Resize(ref positions, count);
        PositionCount = count;
        DrawnCount = count;
    }

    /// <summary>Draws only the first <paramref name="count"/> points until the count is set again.</summary>
    /// <remarks>For a path whose later points stay what it is made of while the picture ends earlier: a shot's path
    /// drawn up to where it first meets something.</remarks>
    public void DrawOnly(int count) => DrawnCount = Math.Clamp(count, 0, PositionCount);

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

    protected internal override void OnEnable() => Scene.Rendering.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);
}
