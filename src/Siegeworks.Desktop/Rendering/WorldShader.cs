using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using Material = Raylib_cs.Material;
using GameColor = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The lit, fogged, instanced shader every mesh is drawn with, built once per kind of draw as it is first
/// needed, and the material that carries it.</summary>
internal sealed class WorldShader : IDisposable
{
    private readonly Dictionary<WorldVariant, WorldProgram> programs = [];
    private readonly RenderStats stats;
    private Material material;
    private WorldUniforms uniforms;
    private int frame;
    private bool shadows;
    private bool blobs;
    private WorldProgram? current;

    public unsafe WorldShader(RenderStats stats)
    {
        this.stats = stats;
        material = Raylib.LoadMaterialDefault();
        TextureSlot.SurfaceNoise.Bind(material, SurfaceNoise.Create());
        // Built now, so a broken shader shows at the start and not in the middle of a match.
        SetSurface(Surface.Plain, isBox: false);
    }

    public void SetScene(SceneEnvironment environment, Vector3 eye)
    {
        frame++;
        uniforms.SunDirection = Vector3.Normalize(environment.SunDirection);
        uniforms.SunColor = Rgb(environment.Light.Sun);
        uniforms.AmbientColor = Rgb(environment.Light.Ambient);
        uniforms.Torchlight = Rgb(environment.Light.Torchlight);
        uniforms.SkyColor = Rgb(environment.Sky.Zenith);
        uniforms.GroundColor = Rgb(environment.Sky.Ground);
        uniforms.FogColor = Rgb(environment.FogColor);
        uniforms.FogStart = environment.FogStart;
        uniforms.FogEnd = environment.FogEnd;
        uniforms.CameraPosition = eye;
    }

    /// <summary>Shades with the sun's shadow map, or without shadows when <paramref name="sun"/> is null.</summary>
    public unsafe void SetShadows(SunShadow? sun)
    {
        frame++;
        TextureSlot.ShadowMap.Bind(material, sun?.Depth ?? default);
        shadows = sun is not null;
        if (sun is null) return;
        uniforms.ShadowMatrix = sun.WorldToMap;
        uniforms.ShadowTexelMetres = 2f * ShadowFrustum.Radius / SunShadow.MapSize;
    }

    /// <summary>Lays the blob map on the ground, or none when <paramref name="map"/> is null.</summary>
    public void SetBlobs(BlobShadow? map)
    {
        frame++;
        TextureSlot.BlobMap.Bind(material, map?.Map ?? default);
        blobs = map is not null;
        if (map is not null) uniforms.BlobArea = map.Area;
    }

    public void SetSurface(Surface kind, bool isBox) => SetSurface(kind, isBox, Placement.Instanced);

    public void SetSurface(Surface kind, bool isBox, Placement placement) => Use(WorldVariant.For(kind, isBox, shadows, blobs, placement));

    /// <summary>Switches to a flat shell <paramref name="metres"/> wider on every side, the outline's; the next
    /// <see cref="SetSurface(Surface, bool)"/> switches back.</summary>
    public void SetShell(float metres)
    {
        Use(WorldVariant.Shell);
        current!.SetInflate(metres);
    }

    public void Draw(Mesh mesh, InstanceList instances)
    {
        if (instances.Count == 0 || current is null) return;
        material.Shader = current.Shader;
        Raylib.DrawMeshInstanced(mesh, material, instances.Items, instances.Count);
        stats.CountDraw(mesh.TriangleCount, instances.Count);
    }

    /// <summary>Draws a mesh of merged scenery, which lies in the world already, with the surface last set.</summary>
    public void Draw(Mesh mesh)
    {
        if (current is null) return;
        material.Shader = current.Shader;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        stats.CountDraw(mesh.TriangleCount, 1);
    }

    public unsafe void Dispose()
    {
        foreach (var program in programs.Values) program.Dispose();
        // The noise is the material's own; the shadow map is not, and the shaders are gone already.
        Raylib.UnloadTexture(TextureSlot.SurfaceNoise.In(material));
        Raylib.MemFree(material.Maps);
        material = default;
    }

    private void Use(WorldVariant variant)
    {
        if (!programs.TryGetValue(variant, out var program)) programs.Add(variant, program = new WorldProgram(variant));
        if (program.Frame != frame) program.Apply(uniforms, frame);
        current = program;
    }

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);
}
