namespace Siegeworks.Platform.Rendering;

/// <summary>The light a sky gives the world: the sun's or the moon's, the open sky's all around, and the warmth of
/// the siege camp's fires falling on what faces the camp.</summary>
/// <remarks>A sky without a light of its own is lit by <see cref="Day"/>.</remarks>
public sealed record SkyLight(Color Sun, Color Ambient, Color Torchlight)
{
    public static SkyLight Day { get; } = new(new Color(1f, 0.96f, 0.88f), new Color(0.42f, 0.46f, 0.52f), new Color(0f, 0f, 0f));
}
