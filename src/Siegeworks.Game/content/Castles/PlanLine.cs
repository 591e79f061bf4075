using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A straight horizontal line from one point to another, as walls and battlements run.</summary>
internal readonly record struct PlanLine(Vector3 Start, Vector3 Direction, float Length)
{
    public static PlanLine Between(Vector3 from, Vector3 to)
    {
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = flat.Length();
        return new PlanLine(from, length > 0f ? flat / length : Vector3.UnitX, length);
    }

    /// <summary>The point <paramref name="distance"/> along the line, at the height <paramref name="y"/>.</summary>
    public Vector3 At(float distance, float y)
    {
        var point = Start + Direction * distance;
        return new Vector3(point.X, y, point.Z);
    }
}
