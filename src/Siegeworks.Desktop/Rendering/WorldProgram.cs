using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>One build of the world shader, for one kind of surface, with or without box edges and shadows, placed by
/// instance or merged in place; or the far scenery of every surface, or the flat outline shell.</summary>
/// <remarks>The choices are made when the program is built, not by branching on uniforms: a driver that shades on the
/// processor runs both sides of such a branch for every pixel.</remarks>
internal sealed class WorldProgram : IDisposable
{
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
    private readonly int shadowMatrix;
    private readonly int shadowTexelMetres;

    public unsafe WorldProgram(Surface surface, bool boxEdges, bool shadows, bool flat, Placement placement)
    {
        string defines = string.Create(CultureInfo.InvariantCulture, $"#define SURFACE {(int)surface}\n")
            + (boxEdges ? "#define BOX_EDGES\n" : "") + (shadows ? "#define SHADOWS\n" : "") + (flat ? "#define FLAT\n" : "")
            + (placement != Placement.Instanced ? "#define FIXED\n" : "") + (placement == Placement.Far ? "#define FAR\n" : "")
            + GroundGrain.Defines + ShaderSource.Read("world.common.glsl");
        Shader = Raylib.LoadShaderFromMemory(WithDefines(ShaderSource.Read("world.vs.glsl"), defines), WithDefines(ShaderSource.Read("world.fs.glsl"), defines));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The world shader did not compile; the log above says why.");
        if (placement == Placement.Instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        inflate = Raylib.GetShaderLocation(Shader, "inflate");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        skyColor = Raylib.GetShaderLocation(Shader, "skyColor");
        groundColor = Raylib.GetShaderLocation(Shader, "groundColor");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogStart = Raylib.GetShaderLocation(Shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(Shader, "fogEnd");
        cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        shadowMatrix = Raylib.GetShaderLocation(Shader, "shadowMatrix");
        shadowTexelMetres = Raylib.GetShaderLocation(Shader, "shadowTexelMetres");
        // The material binds its maps to their slots at every draw; the noise and the shadow map ride in unused ones.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap");
        Shader.Locs[(int)ShaderLocationIndex.MapNormal] = Raylib.GetShaderLocation(Shader, "surfaceNoise");
        var cells = new Vector4(SurfaceNoise.CoarseCells, SurfaceNoise.FineCells, SurfaceNoise.WarpCells, SurfaceNoise.StreakCells);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "noiseCells"), cells, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "colorPacking"), InstanceList.Packing, ShaderUniformDataType.Vec2);
    }

    public Shader Shader { get; }

    /// <summary>The frame whose uniforms the program holds, so each is sent only to the programs that draw.</summary>
    public int Frame { get; private set; } = -1;

    public void Apply(in WorldUniforms u, int frame)
    {
        Frame = frame;
        Raylib.SetShaderValue(Shader, sunDirection, u.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, u.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, u.AmbientColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, skyColor, u.SkyColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, groundColor, u.GroundColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, u.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogStart, u.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogEnd, u.FogEnd, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, cameraPosition, u.CameraPosition, ShaderUniformDataType.Vec3);
        if (shadowMatrix >= 0) Raylib.SetShaderValueMatrix(Shader, shadowMatrix, u.ShadowMatrix);
        Raylib.SetShaderValue(Shader, shadowTexelMetres, u.ShadowTexelMetres, ShaderUniformDataType.Float);
    }

    public void SetInflate(float metres) => Raylib.SetShaderValue(Shader, inflate, metres, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static string WithDefines(string source, string defines)
    {
        int lineEnd = source.IndexOf('\n');
        return source[..(lineEnd + 1)] + defines + source[(lineEnd + 1)..];
    }
}
