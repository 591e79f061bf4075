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
    private static readonly int Surfaces = Enum.GetValues<Surface>().Length;

    // One per surface, box edges, shadows and placement by instance or in place; then far scenery of every surface,
    // and the flat shell last.
    private readonly WorldProgram?[] programs = new WorldProgram?[Surfaces * 4 * 2 + 2];
    private readonly RenderStats stats;
    private Material material;
    private WorldUniforms uniforms;
    private int frame;
    private bool shadows;
    private WorldProgram? current;

    public unsafe WorldShader(RenderStats stats)
    {
        this.stats = stats;
        material = Raylib.LoadMaterialDefault();
        material.Maps[(int)MaterialMapIndex.Normal].Texture = SurfaceNoise.Create();
        // Built now, so a broken shader shows at the start and not in the middle of a match.
        SetSurface(Surface.Plain, isBox: false);
    }

    public void SetScene(SceneEnvironment environment, Vector3 eye)
    {
        frame++;
        uniforms.SunDirection = Vector3.Normalize(environment.SunDirection);
        uniforms.SunColor = Rgb(environment.SunColor);
        uniforms.AmbientColor = Rgb(environment.AmbientColor);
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
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = sun?.Depth ?? default;
        shadows = sun is not null;
        if (sun is null) return;
        uniforms.ShadowMatrix = sun.WorldToMap;
        uniforms.ShadowTexelMetres = 2f * ShadowFrustum.Radius / SunShadow.MapSize;
    }

    public void SetSurface(Surface kind, bool isBox) => SetSurface(kind, isBox, Placement.Instanced);

    public void SetSurface(Surface kind, bool isBox, Placement placement)
    {
        if (placement == Placement.Far)
        {
            // Far scenery lies beyond the sun's map and shows no grain nor edges: one program lights every surface,
            // which each vertex names.
            Use(programs.Length - 2, Surface.Plain, isBox: false, shaded: false, flat: false, placement);
            return;
        }
        int index = (((int)kind * 2 + (isBox ? 1 : 0)) * 2 + (shadows ? 1 : 0)) * 2 + (int)placement;
        Use(index, kind, isBox, shadows, flat: false, placement);
    }

    /// <summary>Switches to a flat shell <paramref name="metres"/> wider on every side, the outline's; the next
    /// <see cref="SetSurface(Surface, bool)"/> switches back.</summary>
    public void SetShell(float metres)
    {
        Use(programs.Length - 1, Surface.Glow, isBox: false, shaded: false, flat: true, Placement.Instanced);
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
        foreach (var program in programs) program?.Dispose();
        // The noise is the material's own; the shadow map is not, and the shaders are gone already.
        Raylib.UnloadTexture(material.Maps[(int)MaterialMapIndex.Normal].Texture);
        Raylib.MemFree(material.Maps);
        material = default;
    }

    private void Use(int index, Surface kind, bool isBox, bool shaded, bool flat, Placement placement)
    {
        var program = programs[index] ??= new WorldProgram(kind, isBox, shaded, flat, placement);
        if (program.Frame != frame) program.Apply(uniforms, frame);
        current = program;
    }

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);
}
