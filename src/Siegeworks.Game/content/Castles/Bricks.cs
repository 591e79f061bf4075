/*
 * Turns a brick size into an error message, or null when usable.
 */
using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

internal static class Bricks
{
    /// <summary>
    /// NaN is refused too, since it compares false; infinity passes.
    /// </summary>
    public static string? Problem(Vector3 brick, string name = "brick") =>
        brick.X > 0f && brick.Y > 0f && brick.Z > 0f ? null : $"every side of the {name} must be above 0, not [{brick.X}, {brick.Y}, {brick.Z}]";
}
