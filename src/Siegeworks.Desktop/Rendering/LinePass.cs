/*
 * Each line with points and a positive width becomes one instanced draw call, its points turned
 * into world matrices in a list that all lines share. Dotted lines place a sphere at each point,
 * solid ones stretch a cylinder between neighbouring points. The view volume sets a least
 * thickness for both. FromUp, which tilts the cylinders, keeps no state and can be called alone.
 */
using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws line renderers: solid lines as thin cylinders from point to point, dotted ones as small
/// glowing spheres that shrink along the line.</summary>
internal sealed class LinePass
{
    /// <summary>
    /// The last dot's share of the line's width, before the volume's minimum applies.
    /// </summary>
    private const float SmallestDot = 0.35f;

    private readonly InstanceList instances = new();

    public void Draw(RenderRegistry registry, WorldShader shader, MeshLibrary meshes, in ViewVolume volume)
    {
        var lines = registry.Lines;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var points = line.DrawnPositions;
            if (points.Length == 0 || line.Width <= 0f) continue;
            // Without this, the previous line's instances would be drawn again with this one.
            instances.Clear();
            if (line.Style == LineStyle.Dots)
            {
                AddDots(points, line.Width, line.Color, volume);
                shader.SetSurface(Surface.Glow, isBox: false);
                shader.Draw(meshes[PrimitiveMesh.Sphere, MeshDetail.Half], instances);
            }
            else
            {
                AddSegments(points, line.Width, line.Color, volume);
                shader.SetSurface(Surface.Cloth, isBox: false);
                shader.Draw(meshes[PrimitiveMesh.Cylinder, MeshDetail.Half], instances);
            }
        }
    }

    private void AddDots(ReadOnlySpan<Vector3> points, float width, Platform.Color color, in ViewVolume volume)
    {
        // At least 1, so a lone dot gets 0 / 1 and full width, not NaN.
        float last = Math.Max(1, points.Length - 1);
        for (int p = 0; p < points.Length; p++)
        {
            // With five points, the middle dot is 1 − 0.65 × 2/4 = 0.675 of the width.
            float size = volume.AtLeastThinnest(width * (1f - (1f - SmallestDot) * (p / last)), points[p]);
            instances.Add(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(points[p]), 0f, color);
        }
    }

    private void AddSegments(ReadOnlySpan<Vector3> points, float width, Platform.Color color, in ViewVolume volume)
    {
        for (int p = 1; p < points.Length; p++)
        {
            var from = points[p - 1];
            var to = points[p];
            var along = to - from;
            float length = along.Length();
            // Coinciding points give no direction, and dividing by a zero length would put NaN in
            // the matrix.
            if (length < 1e-5f) continue;
            var rotation = FromUp(along / length);
            // Its farther end sets how thin it may be.
            float thickness = volume.AtLeastThinnest(volume.AtLeastThinnest(width, from), to);
            // Scaling must come first, while the cylinder still stands along y.
            var world = Matrix4x4.CreateScale(thickness, length, thickness)
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation((from + to) * 0.5f);
            instances.Add(world, 0f, color);
        }
    }

    /// <summary>The rotation that turns +y onto <paramref name="direction"/>.</summary>
    public static Quaternion FromUp(Vector3 direction)
    {
        float d = Vector3.Dot(Vector3.UnitY, direction);
        // Near either pole the cross product shrinks toward zero and gives no reliable axis;
        // straight down, a half turn about x serves.
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }
}
