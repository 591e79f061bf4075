using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using Material = Raylib_cs.Material;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The sun's shadow map: the depth of every shadow caster seen along the sunlight, over the area
/// <see cref="ShadowFrustum"/> picks.</summary>
/// <remarks>Only the faces that look away from the sun are drawn. The lit side of a thing then never meets its
/// own depth in the map, which keeps shadow acne away without a large bias; the ground, a one-sided plane,
/// needs no place in the map at all. The map is drawn again only when the square or a caster has moved by more
/// than a texel since it was last drawn: a standing castle under a still camera costs nothing.</remarks>
internal sealed class SunShadow : IDisposable
{
    /// <summary>Texels along a side of the map.</summary>
    /// <remarks>At 1024 the map costs less to draw and to read, but the shadows' edges show steps and lit bricks
    /// dots of their own shadow.</remarks>
    public const int MapSize = 2048;

    /// <summary>How far a caster may move, in metres, before the map is drawn again: one texel, the least the map
    /// itself can show. A defender's idle sway redrew it on a third of the frames at a quarter of a texel.</summary>
    private const float Stillness = 2f * ShadowFrustum.Radius / MapSize;

    /// <summary>How far the caster's axes may turn or stretch before the map is drawn again, for things of up to
    /// two metres.</summary>
    private const float AxisStillness = Stillness / 2f;

    private InstanceList[] byMesh = new InstanceList[MeshLibrary.Count];
    // The casters as the map holds them, to tell whether anything has moved since.
    private InstanceList[] inMap = new InstanceList[MeshLibrary.Count];
    private bool mapDrawn;
    private readonly RenderTexture2D map;
    private readonly RenderStats stats;
    private Material material;

    public unsafe SunShadow(RenderStats stats)
    {
        this.stats = stats;
        var shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("shadow.vs.glsl"), ShaderSource.Read("shadow.fs.glsl"));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The shadow shader did not compile; the log above says why.");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        for (int i = 0; i < byMesh.Length; i++)
        {
            byMesh[i] = new InstanceList();
            inMap[i] = new InstanceList();
        }
        map = LoadDepthTarget(MapSize);
    }

    /// <summary>The depth texture, to be sampled by the world shader.</summary>
    public Texture2D Depth => map.Depth;

    /// <summary>World to shadow-map clip space for the last frame drawn, in the drawing library's layout.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    public void Draw(VisibleSet visible, MeshLibrary meshes, in ViewPose view, SceneEnvironment environment)
    {
        var frustum = ShadowFrustum.Of(view, environment.SunDirection, MapSize);
        var worldToMap = frustum.ViewProjection;
        CollectCasters(visible);
        if (mapDrawn && worldToMap == WorldToMap && CastersStill()) return;
        WorldToMap = worldToMap;
        (inMap, byMesh) = (byMesh, inMap);
        mapDrawn = true;

        Raylib.BeginTextureMode(map);
        // A depth clear only happens while depth writes are on; whatever drew last may have turned them off.
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(frustum.Projection);
        Rlgl.SetMatrixModelView(frustum.View);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Handedness.CullVisibleFaces();
        for (int m = 0; m < inMap.Length; m++)
        {
            if (inMap[m].Count == 0) continue;
            // A shadow shows only an outline, and that of a round thing needs few sides.
            var mesh = meshes[(PrimitiveMesh)m, MeshDetail.Half];
            Raylib.DrawMeshInstanced(mesh, material, inMap[m].Items, inMap[m].Count);
            stats.CountDraw(mesh.TriangleCount, inMap[m].Count);
        }
        Handedness.RestoreScreenCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        // Unloading the framebuffer frees its depth texture with it.
        Rlgl.UnloadFramebuffer(map.Id);
        Raylib.UnloadMaterial(material);
        material = default;
    }

    /// <summary>Only what the camera sees casts: a shadow thrown in from out of view would be a dark blob with nothing
    /// standing in it.</summary>
    private void CollectCasters(VisibleSet visible)
    {
        for (int m = 0; m < byMesh.Length; m++) byMesh[m].Clear();
        Add(visible.Moving);
        Add(visible.Fixed);
    }

    private void Add(ReadOnlySpan<VisibleMesh> meshes)
    {
        foreach (ref readonly var mesh in meshes)
        {
            if (mesh.CastsShadow && mesh.InView) byMesh[(int)mesh.Renderer.Mesh].Add(mesh.World, 0f, default);
        }
    }

    /// <summary>Whether this frame's casters are the map's and stand within a fraction of a texel of where they stood
    /// when it was drawn; a slow sway is measured from there, so it cannot creep away unseen.</summary>
    private bool CastersStill()
    {
        for (int m = 0; m < byMesh.Length; m++)
        {
            var now = byMesh[m];
            var then = inMap[m];
            if (now.Count != then.Count) return false;
            for (int i = 0; i < now.Count; i++)
            {
                if (!Near(now.Items[i], then.Items[i])) return false;
            }
        }
        return true;
    }

    /// <summary>Two poses in the drawing library's layout: the axes in the columns, the position in the last one.</summary>
    private static bool Near(in Matrix4x4 a, in Matrix4x4 b) =>
        MathF.Abs(a.M14 - b.M14) < Stillness && MathF.Abs(a.M24 - b.M24) < Stillness && MathF.Abs(a.M34 - b.M34) < Stillness
        && MathF.Abs(a.M11 - b.M11) < AxisStillness && MathF.Abs(a.M12 - b.M12) < AxisStillness && MathF.Abs(a.M13 - b.M13) < AxisStillness
        && MathF.Abs(a.M21 - b.M21) < AxisStillness && MathF.Abs(a.M22 - b.M22) < AxisStillness && MathF.Abs(a.M23 - b.M23) < AxisStillness
        && MathF.Abs(a.M31 - b.M31) < AxisStillness && MathF.Abs(a.M32 - b.M32) < AxisStillness && MathF.Abs(a.M33 - b.M33) < AxisStillness;

    private static RenderTexture2D LoadDepthTarget(int size)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) throw new InvalidOperationException("The shadow map's framebuffer could not be made.");
        uint depth = ShadowSampling.LoadMap(size);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException("The shadow map's framebuffer is incomplete.");
        var texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 };
        // The colour slot stays empty; its size is what sets the viewport while drawing into the map.
        return new RenderTexture2D { Id = framebuffer, Texture = texture with { Id = 0 }, Depth = texture };
    }
}
