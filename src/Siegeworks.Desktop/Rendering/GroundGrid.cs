using System.Numerics;
using Siegeworks.Platform.Rendering;
using GameColor = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Cuts a ground plane into a grid for merged scenery: fine where the camera goes, coarser and coarser
/// toward the edges, its coarse grain in each vertex's colour.</summary>
/// <remarks>The cells inside the near area go to one mesh, which keeps the fine grain and the shadows; the rest to
/// another, lit whole per vertex. Per-vertex fog and grain need the fine cells only near.</remarks>
internal static class GroundGrid
{
    /// <summary>Metres between grid lines in the near area: about the size of the coarse grain's patches.</summary>
    private const float NearSpacing = 5f;

    /// <summary>How much wider each cell is than the one before it, outward from the near area.</summary>
    private const float Growth = 1.3f;

    public static void Add(Matrix4x4 world, GameColor color, Surface surface, Vector2 nearMin, Vector2 nearMax, SceneryMeshBuilder near, SceneryMeshBuilder far)
    {
        Matrix4x4.Invert(world, out var toLocal);
        var a = Vector3.Transform(new Vector3(nearMin.X, 0f, nearMin.Y), toLocal);
        var b = Vector3.Transform(new Vector3(nearMax.X, 0f, nearMax.Y), toLocal);
        float sizeX = new Vector3(world.M11, world.M12, world.M13).Length();
        float sizeZ = new Vector3(world.M31, world.M32, world.M33).Length();
        var us = Lines(Math.Min(a.X, b.X), Math.Max(a.X, b.X), NearSpacing / sizeX);
        var vs = Lines(Math.Min(a.Z, b.Z), Math.Max(a.Z, b.Z), NearSpacing / sizeZ);
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, world));

        var nearIndex = new int[us.Count * vs.Count];
        var farIndex = new int[us.Count * vs.Count];
        Array.Fill(nearIndex, -1);
        Array.Fill(farIndex, -1);
        for (int j = 0; j + 1 < vs.Count; j++)
        {
            for (int i = 0; i + 1 < us.Count; i++)
            {
                var centre = Vector3.Transform(new Vector3((us[i] + us[i + 1]) * 0.5f, 0f, (vs[j] + vs[j + 1]) * 0.5f), world);
                bool inNear = centre.X >= nearMin.X && centre.X <= nearMax.X && centre.Z >= nearMin.Y && centre.Z <= nearMax.Y;
                var (builder, indices) = inNear ? (near, nearIndex) : (far, farIndex);
                int v00 = Vertex(builder, indices, i, j), v10 = Vertex(builder, indices, i + 1, j);
                int v11 = Vertex(builder, indices, i + 1, j + 1), v01 = Vertex(builder, indices, i, j + 1);
                // Wound as the plane's own quad, so the same faces are culled.
                builder.AddTriangle(v00, v11, v10);
                builder.AddTriangle(v00, v01, v11);
            }
        }

        int Vertex(SceneryMeshBuilder builder, int[] indices, int i, int j)
        {
            ref int index = ref indices[j * us.Count + i];
            if (index >= 0) return index;
            var p = Vector3.Transform(new Vector3(us[i], 0f, vs[j]), world);
            float grain = GroundGrain.At(new Vector2(p.X, p.Z));
            var shade = new GameColor(color.R * grain, color.G * grain, color.B * grain, color.A);
            index = builder.AddVertex(p, up, shade, Vector4.Zero, Vector3.Zero, surface);
            return index;
        }
    }

    /// <summary>Grid lines across [−0.5, 0.5]: <paramref name="spacing"/> apart between <paramref name="from"/> and
    /// <paramref name="to"/>, growing apart outside.</summary>
    private static List<float> Lines(float from, float to, float spacing)
    {
        from = Math.Clamp(from, -0.5f, 0.5f);
        to = Math.Clamp(to, -0.5f, 0.5f);
        var lines = new List<float>();
        float step = spacing;
        for (float x = from - step; x > -0.5f; step *= Growth, x -= step) lines.Add(x);
        if (from > -0.5f) lines.Add(-0.5f);
        lines.Reverse();
        int cells = Math.Max(1, (int)MathF.Ceiling((to - from) / spacing));
        for (int k = 0; k <= cells; k++) lines.Add(from + (to - from) * k / cells);
        step = spacing;
        for (float x = to + step; x < 0.5f; step *= Growth, x += step) lines.Add(x);
        if (to < 0.5f) lines.Add(0.5f);
        return lines;
    }
}
