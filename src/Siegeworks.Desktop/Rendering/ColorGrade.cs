using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>A world's colour grading: tints for the light and dark parts of the picture, read from its sky.</summary>
/// <remarks>The sky's colour below the horizon is the world's land seen from afar: green, brown or sand in the warm
/// worlds, white or blue-black in the cold ones. Its balance of red against blue decides how warm the grade
/// leans, so every world gets its own grade without the game describing one.</remarks>
internal readonly record struct ColorGrade(Vector3 Highlights, Vector3 Shadows)
{
    private static readonly Vector3 WarmLight = new(1.07f, 1.01f, 0.9f);
    private static readonly Vector3 WarmShade = new(0.97f, 0.98f, 1.04f);
    private static readonly Vector3 CoolLight = new(0.93f, 0.99f, 1.07f);
    private static readonly Vector3 CoolShade = new(0.9f, 0.95f, 1.06f);

    public static ColorGrade Of(SceneEnvironment environment)
    {
        var land = environment.Sky.Ground;
        float balance = land.R - land.B;
        // Cold worlds differ from neutral by less than warm ones, so their side reacts more strongly.
        float warmth = balance >= 0f ? Math.Min(1f, balance * 4f) : -Math.Min(1f, -balance * 8f);
        return warmth >= 0f
            ? new ColorGrade(Vector3.Lerp(Vector3.One, WarmLight, warmth), Vector3.Lerp(Vector3.One, WarmShade, warmth))
            : new ColorGrade(Vector3.Lerp(Vector3.One, CoolLight, -warmth), Vector3.Lerp(Vector3.One, CoolShade, -warmth));
    }
}
