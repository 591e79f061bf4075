using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using Material = Raylib_cs.Material;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The sun's shadow map: the depth of every shadow caster seen along the sunlight, over the area
/// <see cref="ShadowFrustum"/> picks.</summary>
/// <remarks>Only the faces that look away from the sun are drawn. The lit side of a thing then never meets its
/// own depth in the map, which keeps shadow acne away without a large bias; the ground, a one-sided plane,
/// needs no place in the map at all.</remarks>
internal sealed class SunShadow : IDisposable
{
    public const int MapSize = 2048;

    private readonly InstanceList[] byMesh = new InstanceList[MeshLibrary.Count];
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
        for (int i = 0; i < byMesh.Length; i++) byMesh[i] = new InstanceList();
        map = LoadDepthTarget(MapSize);
    }

    /// <summary>The depth texture, to be sampled by the world shader.</summary>
    public Texture2D Depth => map.Depth;

    /// <summary>World to shadow-map clip space for the last frame drawn, in the drawing library's layout.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    public void Draw(RenderRegistry registry, MeshLibrary meshes, in ViewPose view, in ViewVolume seen, SceneEnvironment environment)
    {
        var frustum = ShadowFrustum.Of(view, environment.SunDirection, MapSize);
        WorldToMap = frustum.ViewProjection;
        CollectCasters(registry, seen);

        Raylib.BeginTextureMode(map);
        // A depth clear only happens while depth writes are on; whatever drew last may have turned them off.
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(frustum.Projection);
        Rlgl.SetMatrixModelView(frustum.View);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Handedness.CullVisibleFaces();
        for (int m = 0; m < byMesh.Length; m++)
        {
            if (byMesh[m].Count == 0) continue;
            // A shadow shows only an outline, and that of a round thing needs few sides.
            var mesh = meshes[(PrimitiveMesh)m, MeshDetail.Half];
            Raylib.DrawMeshInstanced(mesh, material, byMesh[m].Items, byMesh[m].Count);
            stats.CountDraw(mesh.TriangleCount, byMesh[m].Count);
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
    private void CollectCasters(RenderRegistry registry, in ViewVolume seen)
    {
        for (int m = 0; m < byMesh.Length; m++) byMesh[m].Clear();
        var renderers = registry.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var look = renderer.Material;
            // Flames and see-through things give no shadow.
            if (!renderer.CastShadows || look.Surface == Surface.Glow || look.Color.A < 0.999f) continue;
            var world = renderer.Transform.LocalToWorld;
            if (!seen.Sees(world.Translation, ViewVolume.RadiusOf(renderer.Mesh, world))) continue;
            byMesh[(int)renderer.Mesh].Add(world, 0f, default);
        }
    }

    private static RenderTexture2D LoadDepthTarget(int size)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) throw new InvalidOperationException("The shadow map's framebuffer could not be made.");
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException("The shadow map's framebuffer is incomplete.");
        var texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 };
        // The colour slot stays empty; its size is what sets the viewport while drawing into the map.
        return new RenderTexture2D { Id = framebuffer, Texture = texture with { Id = 0 }, Depth = texture };
    }
}
