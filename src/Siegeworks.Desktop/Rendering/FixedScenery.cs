using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The scenery that never moves, merged when it appears into a few meshes per kind of surface and patch of
/// land: the ground cut into a grid, the hills, trees, rocks and the camp.</summary>
/// <remarks>
/// Merging once spares every frame placing hundreds of objects and the driver a buffer of poses per draw. Each
/// piece is cut as finely as the aiming view shows it, and more coarsely still out of that view; the patches out
/// of view are left out, and the rest drawn nearest first, so the nearer pieces hide what lies behind them
/// before it is shaded. Pieces too far off for any grain, the hills among them, are lit whole per vertex; what
/// lies below the ground is left out.
/// </remarks>
internal sealed class FixedScenery : IDisposable
{
    /// <summary>Metres from the camera's way within which the ground keeps its fine grain and its shadows.</summary>
    private const float GroundGrainReach = 50f;

    /// <summary>Metres from the camera's way beyond which scenery shows no grain.</summary>
    private const float GrainReach = 90f;

    /// <summary>The side of a patch of land whose pieces share their meshes, in metres.</summary>
    private const float PatchSize = 40f;

    /// <summary>What the far meshes that hold more than the ground are filed under.</summary>
    private const Surface FarSurfaces = Surface.Plain;

    private readonly MeshBuilder[] shapes = new MeshBuilder[MeshLibrary.Count * MeshLibrary.Details];
    private readonly List<Part> parts = [];
    private int[] order = [];
    private float[] depths = [];

    public FixedScenery()
    {
        for (int i = 0; i < shapes.Length; i++) shapes[i] = PrimitiveShapes.Of((PrimitiveMesh)(i / MeshLibrary.Details), (MeshDetail)(i % MeshLibrary.Details));
    }

    /// <summary>Whether the renderer is drawn here and not placed every frame.</summary>
    public static bool Takes(MeshRenderer renderer) => renderer.FixedInPlace && renderer.Material.Color.A >= 0.999f;

    /// <summary>Merges the scenery again if it is not the scenery merged last.</summary>
    public void Refresh(VisibleSet visible, in ViewPose view)
    {
        if (!visible.FixedChanged) return;
        Unload();
        Merge(visible, view);
        order = new int[parts.Count];
        depths = new float[parts.Count];
    }

    /// <summary>Draws the merged scenery in view, the parts of the ground's surface or all the others: the patches
    /// nearest first, then the ground's grid.</summary>
    public void Draw(WorldShader shader, in ViewVolume volume, bool ground)
    {
        int count = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if ((part.Surface == Surface.Ground) != ground || part.IsGrid || !volume.Sees(part.Centre, part.Radius)) continue;
            float depth = volume.DepthOf(part.Centre, part.Radius);
            int at = count++;
            for (; at > 0 && depths[at - 1] > depth; at--)
            {
                depths[at] = depths[at - 1];
                order[at] = order[at - 1];
            }
            depths[at] = depth;
            order[at] = i;
        }
        for (int i = 0; i < count; i++) Draw(shader, parts[order[i]]);
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part.IsGrid && (part.Surface == Surface.Ground) == ground && volume.Sees(part.Centre, part.Radius)) Draw(shader, part);
        }
    }

    public void Dispose() => Unload();

    private static void Draw(WorldShader shader, in Part part)
    {
        shader.SetSurface(part.Surface, part.IsBox, part.Placement);
        shader.Draw(part.Mesh);
    }

    private void Merge(VisibleSet visible, in ViewPose view)
    {
        var eye = view.Eye;
        var ahead = new Vector3(view.Forward.X, 0f, view.Forward.Z);
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) * ShadowFrustum.FocusDistance : Vector3.Zero;
        var castle = eye + ahead;

        var pieces = new List<(VisibleMesh Mesh, float Distance)>();
        var planes = new List<(MeshRenderer Renderer, Matrix4x4 World)>();
        float floor = float.MaxValue;
        foreach (ref readonly var mesh in visible.Fixed)
        {
            var renderer = mesh.Renderer;
            if (!Takes(renderer)) continue;
            if (renderer.Mesh == PrimitiveMesh.Plane)
            {
                planes.Add((renderer, mesh.World));
                floor = Math.Min(floor, mesh.Centre.Y);
            }
            else
            {
                pieces.Add((mesh, Vector3.Distance(mesh.Centre, eye)));
            }
        }
        if (planes.Count == 0) floor = float.MinValue;
        pieces.Sort((a, b) => a.Distance.CompareTo(b.Distance));

        var builders = new Dictionary<(Surface, bool, Placement, int, int), SceneryMeshBuilder>();
        foreach (var (mesh, _) in pieces)
        {
            var renderer = mesh.Renderer;
            var world = mesh.World;
            var centre = mesh.Centre;
            var detail = mesh.Detail;
            var look = renderer.Material;
            var placement = DistanceToSegment(centre, eye, castle) > GrainReach && look.Surface != Surface.Glow ? Placement.Far : Placement.Fixed;
            var shape = shapes[(int)renderer.Mesh * MeshLibrary.Details + (int)detail];
            // Far pieces of every surface share their meshes, each vertex naming its surface; only the ground stays
            // apart, to be drawn after what stands on it.
            var surface = placement == Placement.Fixed || look.Surface == Surface.Ground ? look.Surface : FarSurfaces;
            bool isBox = placement == Placement.Fixed && renderer.Mesh == PrimitiveMesh.Cube;
            var key = (surface, isBox, placement, (int)MathF.Floor(centre.X / PatchSize), (int)MathF.Floor(centre.Z / PatchSize));
            if (!builders.TryGetValue(key, out var builder) || !builder.Fits(shape.VertexCount))
            {
                if (builder is not null) Upload(builder, key.Item1, key.Item2, key.Item3, isGrid: false);
                builders[key] = builder = new SceneryMeshBuilder();
            }
            builder.AddPiece(shape, world, look.Color, MeshPass.SeedOf(renderer), look.Surface, floor);
        }
        foreach (var (key, builder) in builders) Upload(builder, key.Item1, key.Item2, key.Item3, isGrid: false);

        var nearMin = new Vector2(Math.Min(eye.X, castle.X), Math.Min(eye.Z, castle.Z)) - new Vector2(GroundGrainReach);
        var nearMax = new Vector2(Math.Max(eye.X, castle.X), Math.Max(eye.Z, castle.Z)) + new Vector2(GroundGrainReach);
        foreach (var (renderer, world) in planes)
        {
            var near = new SceneryMeshBuilder();
            var far = new SceneryMeshBuilder();
            GroundGrid.Add(world, renderer.Material.Color, renderer.Material.Surface, nearMin, nearMax, near, far);
            Upload(near, renderer.Material.Surface, false, Placement.Fixed, isGrid: true);
            Upload(far, renderer.Material.Surface, false, Placement.Far, isGrid: true);
        }
    }

    private void Upload(SceneryMeshBuilder builder, Surface surface, bool isBox, Placement placement, bool isGrid)
    {
        if (builder.TriangleCount == 0) return;
        var (centre, radius) = builder.Bounds();
        parts.Add(new Part(builder.Upload(), surface, isBox, placement, isGrid, centre, radius));
    }

    /// <summary>How far a point lies from the camera's way, along the ground.</summary>
    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var p = new Vector2(point.X, point.Z);
        var a = new Vector2(from.X, from.Z);
        var ab = new Vector2(to.X, to.Z) - a;
        float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private void Unload()
    {
        foreach (var part in parts) Raylib.UnloadMesh(part.Mesh);
        parts.Clear();
    }

    /// <summary>One merged mesh: its surface and how it is drawn, whether it is the ground's grid, and a sphere
    /// around it.</summary>
    private readonly record struct Part(Mesh Mesh, Surface Surface, bool IsBox, Placement Placement, bool IsGrid, Vector3 Centre, float Radius);
}
