using System.Numerics;
using Raylib_cs;
using Siegeworks.Desktop.Ui;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws a flat reticle facing the eye over every surface marker's point, above the finished picture.</summary>
/// <remarks>Seen from behind the weapon, a ring lying on the ground or on a head is almost edge-on and the rising dots
/// of the path cross it; a mark of fixed size on the screen, outlined dark and drawn over everything, shows where the
/// path ends at any distance and whatever stands in front.</remarks>
internal sealed class MarkerReticlePass
{
    /// <summary>The reticle's outer radius, its ring's width, its centre dot and its dark outline, as shares of the
    /// screen's height.</summary>
    private const float RadiusShare = 0.017f;
    private const float RingShare = 0.0045f;
    private const float DotShare = 0.0035f;
    private const float OutlineShare = 0.0025f;

    private const int Segments = 32;

    private static readonly Raylib_cs.Color Outline = new(25, 18, 12, 230);

    public void Draw(RenderRegistry registry, in ViewPose view, int width, int height)
    {
        var markers = registry.Markers;
        if (markers.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < markers.Length; i++)
        {
            if (OnScreen(markers[i].Point, view, width, height) is { } centre)
                DrawReticle(centre, Shade.None.Apply(markers[i].Color), height);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>Where <paramref name="point"/> falls on the screen, in pixels from the top left, or null behind the eye.</summary>
    private static Vector2? OnScreen(Vector3 point, in ViewPose view, int width, int height)
    {
        var offset = point - view.Eye;
        float depth = Vector3.Dot(offset, view.Forward);
        if (depth < view.Near) return null;
        float pixelsPerUnit = height / 2f / (depth * MathF.Tan(view.FieldOfViewY / 2f));
        return new Vector2(
            width / 2f + Vector3.Dot(offset, view.Right) * pixelsPerUnit,
            height / 2f - Vector3.Dot(offset, view.Up) * pixelsPerUnit);
    }

    private static void DrawReticle(Vector2 centre, Raylib_cs.Color color, int height)
    {
        float radius = RadiusShare * height;
        float ring = MathF.Max(2f, RingShare * height);
        float dot = MathF.Max(1.5f, DotShare * height);
        float outline = MathF.Max(1.5f, OutlineShare * height);
        Raylib.DrawRing(centre, radius - ring - outline, radius + outline, 0f, 360f, Segments, Outline);
        Raylib.DrawRing(centre, radius - ring, radius, 0f, 360f, Segments, color);
        Raylib.DrawCircleV(centre, dot + outline, Outline);
        Raylib.DrawCircleV(centre, dot, color);
    }
}
