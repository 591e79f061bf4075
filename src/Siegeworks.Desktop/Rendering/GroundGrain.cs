using System.Globalization;
using System.Numerics;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The ground's coarse grain: broad patches of lighter and darker land, from the red channel of the
/// surface noise.</summary>
/// <remarks>Merged scenery has it worked out once, into its vertices' colour; a moving thing of the ground's
/// surface reads it per pixel, with the same figures.</remarks>
internal static class GroundGrain
{
    /// <summary>Cells of the noise per metre.</summary>
    private const float Frequency = 0.12f;
    private const float Base = 0.82f;
    private const float Amplitude = 0.3f;

    /// <summary>For the world shader, in front of its source.</summary>
    public static string Defines { get; } = string.Create(CultureInfo.InvariantCulture,
        $"#define GROUND_COARSE_FREQUENCY {Frequency:0.0###}\n#define GROUND_COARSE_BASE {Base:0.0###}\n#define GROUND_COARSE_AMPLITUDE {Amplitude:0.0###}\n");

    /// <summary>What the ground's colour is multiplied by at a point of the world, seen from above.</summary>
    public static float At(Vector2 xz)
    {
        float tile = Frequency / SurfaceNoise.CoarseCells;
        return Base + Amplitude * SurfaceNoise.Coarse(xz.X * tile, xz.Y * tile);
    }
}
