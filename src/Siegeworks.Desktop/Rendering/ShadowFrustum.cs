using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The box the sun's shadow map covers: a fixed-size square around the ground in front of the camera,
/// seen along the sunlight.</summary>
/// <remarks>The box keeps its size and only moves in whole shadow-map texels, so a moving camera slides the map
/// under the world without the shadows' edges crawling.</remarks>
internal readonly struct ShadowFrustum
{
    /// <summary>Metres ahead of the eye to the middle of the shaded area: the aiming camera's castle.</summary>
    public const float FocusDistance = 31f;

    /// <summary>Half the side of the shaded square: the weapon, the castle and the props around both.</summary>
    public const float Radius = 34f;

    /// <summary>Extra depth toward the sun, for casters outside the square whose shadows fall into it.</summary>
    private const float SunwardReach = 40f;

    private ShadowFrustum(Matrix4x4 view, Matrix4x4 projection)
    {
        View = view;
        Projection = projection;
    }

    /// <summary>The sun's view, in the drawing library's layout.</summary>
    public Matrix4x4 View { get; }

    /// <summary>The orthographic projection over the square, in the drawing library's layout.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>World to shadow-map clip space, in the drawing library's layout.</summary>
    public Matrix4x4 ViewProjection => Raymath.MatrixMultiply(View, Projection);

    public static ShadowFrustum Of(in ViewPose camera, Vector3 sunDirection, int mapSize)
    {
        var along = sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
        var up = MathF.Abs(along.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Turning only, about the origin: the square's centre is then snapped in the sun's own axes.
        var view = Handedness.View(Vector3.Zero, along, up);
        var focus = camera.Eye + camera.Forward * FocusDistance;
        var centre = Vector3.Transform(focus, Matrix4x4.Transpose(view));

        float texel = 2f * Radius / mapSize;
        float x = MathF.Round(centre.X / texel) * texel;
        float y = MathF.Round(centre.Y / texel) * texel;
        float depth = -centre.Z;
        var projection = Raymath.MatrixOrtho(x - Radius, x + Radius, y - Radius, y + Radius, depth - Radius - SunwardReach, depth + Radius);
        return new ShadowFrustum(view, projection);
    }
}
