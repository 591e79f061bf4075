using System.Numerics;

namespace Siegeworks.Platform.Rendering;

/// <summary>A sky: a vertical gradient from the zenith through the horizon to below it, with an optional moon, and the
/// light it gives when that is not the day's.</summary>
public sealed record SkyMaterial(string Name, Color Zenith, Color Horizon, Color Ground, bool Moon = false, bool Stars = false, SkyLight? Light = null);

/// <summary>The scene's sky, fog and light, written by the game and read by the renderer.</summary>
public sealed class SceneEnvironment
{
    public SkyMaterial Sky { get; set; } = new("Default", new Color(0.35f, 0.6f, 0.92f), new Color(0.78f, 0.88f, 0.96f), new Color(0.55f, 0.6f, 0.5f));

    public Color FogColor { get; set; } = new(0.78f, 0.86f, 0.93f);

    /// <summary>Distance at which fog starts, and where it fully hides what lies beyond.</summary>
    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 220f;

    /// <summary>Direction the sunlight travels, in world space.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f));

    public SkyLight Light { get; set; } = SkyLight.Day;
}
