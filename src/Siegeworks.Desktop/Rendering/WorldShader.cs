using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using Material = Raylib_cs.Material;
using GameColor = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The lit, fogged, instanced shader every mesh is drawn with, and the material that carries it.</summary>
internal sealed class WorldShader : IDisposable
{
    private readonly int surface;
    private readonly int boxEdges;
    private readonly int flatColor;
    private readonly int inflate;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int skyColor;
    private readonly int groundColor;
    private readonly int fogColor;
    private readonly int fogStart;
    private readonly int fogEnd;
    private readonly int cameraPosition;
    private readonly int shadows;
    private readonly int shadowMatrix;
    private readonly int shadowTexelMetres;
    private readonly RenderStats stats;
    private Material material;

    public unsafe WorldShader(RenderStats stats)
    {
        this.stats = stats;
        var shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("world.vs.glsl"), ShaderSource.Read("world.fs.glsl"));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The world shader did not compile; the log above says why.");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        surface = Raylib.GetShaderLocation(shader, "surface");
        boxEdges = Raylib.GetShaderLocation(shader, "boxEdges");
        flatColor = Raylib.GetShaderLocation(shader, "flatColor");
        inflate = Raylib.GetShaderLocation(shader, "inflate");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        skyColor = Raylib.GetShaderLocation(shader, "skyColor");
        groundColor = Raylib.GetShaderLocation(shader, "groundColor");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogStart = Raylib.GetShaderLocation(shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(shader, "fogEnd");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        shadows = Raylib.GetShaderLocation(shader, "shadows");
        shadowMatrix = Raylib.GetShaderLocation(shader, "shadowMatrix");
        shadowTexelMetres = Raylib.GetShaderLocation(shader, "shadowTexelMetres");
        // The material binds its maps to their slots at every draw; the noise and the shadow map ride in unused ones.
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(shader, "shadowMap");
        shader.Locs[(int)ShaderLocationIndex.MapNormal] = Raylib.GetShaderLocation(shader, "surfaceNoise");
        var cells = new Vector4(SurfaceNoise.CoarseCells, SurfaceNoise.FineCells, SurfaceNoise.WarpCells, SurfaceNoise.StreakCells);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "noiseCells"), cells, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "colorPacking"), InstanceList.Packing, ShaderUniformDataType.Vec2);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Normal].Texture = SurfaceNoise.Create();
    }

    public Material Material => material;

    public Shader Shader => material.Shader;

    public void SetScene(SceneEnvironment environment, Vector3 eye)
    {
        var sky = environment.Sky;
        Raylib.SetShaderValue(Shader, sunDirection, Vector3.Normalize(environment.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, Rgb(environment.SunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, Rgb(environment.AmbientColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, skyColor, Rgb(sky.Zenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, groundColor, Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, Rgb(environment.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogStart, environment.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogEnd, environment.FogEnd, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, cameraPosition, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Shades with the sun's shadow map, or without shadows when <paramref name="sun"/> is null.</summary>
    public unsafe void SetShadows(SunShadow? sun)
    {
        ref var slot = ref material.Maps[(int)MaterialMapIndex.Metalness].Texture;
        slot = sun?.Depth ?? default;
        Raylib.SetShaderValue(Shader, shadows, sun is null ? 0 : 1, ShaderUniformDataType.Int);
        if (sun is null) return;
        Raylib.SetShaderValueMatrix(Shader, shadowMatrix, sun.WorldToMap);
        Raylib.SetShaderValue(Shader, shadowTexelMetres, 2f * ShadowFrustum.Radius / SunShadow.MapSize, ShaderUniformDataType.Float);
    }

    public void SetSurface(Surface kind, bool isBox)
    {
        Raylib.SetShaderValue(Shader, surface, (int)kind, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, boxEdges, isBox ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>Switches between the lit pass (0) and a flat shell <paramref name="metres"/> wider on every side.</summary>
    public void SetShell(float metres)
    {
        Raylib.SetShaderValue(Shader, inflate, metres, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, flatColor, metres > 0f ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Draw(Mesh mesh, InstanceList instances)
    {
        if (instances.Count == 0) return;
        Raylib.DrawMeshInstanced(mesh, material, instances.Items, instances.Count);
        stats.CountDraw(mesh.TriangleCount, instances.Count);
    }

    public void Dispose()
    {
        // The material owns the shader and the noise and unloads them with itself; the shadow map is not its own.
        SetShadows(null);
        Raylib.UnloadMaterial(material);
        material = default;
    }

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);
}
