using System.Globalization;
using System.Numerics;

namespace Siegeworks.Game.Content;

/// <summary>Checks that a number of the content lies in its range, and says which rule it breaks when not.</summary>
/// <remarks>Written so that NaN and the infinity a too-large number reads as fail every range.</remarks>
internal static class ContentRange
{
    public static string? Check(string name, float value, float min, float max) =>
        value >= min && value <= max ? null : $"{name} must be from {Show(min)} to {Show(max)}, not {Show(value)}";

    public static string? Check(string name, int value, int min, int max) =>
        value >= min && value <= max ? null : $"{name} must be from {Show(min)} to {Show(max)}, not {Show(value)}";

    /// <summary>Every coordinate of <paramref name="value"/> between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static string? Check(string name, Vector3 value, float min, float max) =>
        Within(value.X, min, max) && Within(value.Y, min, max) && Within(value.Z, min, max)
            ? null
            : $"{name} must be from {Show(min)} to {Show(max)} on every axis, not {Show(value)}";

    /// <summary>The number as the file would write it; a number too large for a float reads as infinity, and says so.</summary>
    public static string Show(float value) =>
        float.IsInfinity(value) ? "a number too large to read" : value.ToString(CultureInfo.InvariantCulture);

    public static string Show(Vector3 value) => $"[{Show(value.X)}, {Show(value.Y)}, {Show(value.Z)}]";

    private static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool Within(float value, float min, float max) => value >= min && value <= max;
}
