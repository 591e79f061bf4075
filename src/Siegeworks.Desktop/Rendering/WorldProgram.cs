/*
 * Compiles the world shader for one variant, finds its uniforms and owns the GPU program until
 * disposal. WorldShader builds one the first time a variant is needed, keeps it, and calls Apply
 * when Frame differs from its own count, before drawing with Shader. Values that stay the same for
 * the program's life are sent once in the constructor, scene values through Apply, and the shell's
 * width through SetInflate.
 */
using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>One build of the world shader, for one <see cref="WorldVariant"/>.</summary>
/// <remarks>The choices are made when the program is built, not by branching on uniforms: a driver that shades on the
/// processor runs both sides of such a branch for every pixel.</remarks>
internal sealed class WorldProgram : IDisposable
{
    private readonly Uniform inflate;
    private readonly Uniform sunDirection;
    private readonly Uniform sunColor;
    private readonly Uniform ambientColor;
    private readonly Uniform torchlight;
    private readonly Uniform skyColor;
    private readonly Uniform groundColor;
    private readonly Uniform fogColor;
    private readonly Uniform fogStart;
    private readonly Uniform fogEnd;
    private readonly Uniform cameraPosition;
    private readonly Uniform shadowMatrix;
    private readonly Uniform shadowTexelMetres;
    private readonly Uniform blobArea;

    public unsafe WorldProgram(WorldVariant variant)
    {
        // Both stages get the same text in front, so they agree on the variant's choices; the
        // common source comes last, where the defines already hold.
        string defines = variant.Defines + GroundGrain.Defines + ShaderSource.Read("world.common.glsl");
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.WithDefines(ShaderSource.Read("world.vs.glsl"), defines), ShaderSource.WithDefines(ShaderSource.Read("world.fs.glsl"), defines));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The world shader did not compile; the log above says why.");
        // DrawMeshInstanced feeds the per-instance matrices to the attribute found in this slot;
        // other placements leave it for DrawMesh's model matrix.
        if (variant.Placement == Placement.Instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        inflate = new Uniform(Shader, "inflate");
        sunDirection = new Uniform(Shader, "sunDirection");
        sunColor = new Uniform(Shader, "sunColor");
        ambientColor = new Uniform(Shader, "ambientColor");
        torchlight = new Uniform(Shader, "torchlight");
        skyColor = new Uniform(Shader, "skyColor");
        groundColor = new Uniform(Shader, "groundColor");
        fogColor = new Uniform(Shader, "fogColor");
        fogStart = new Uniform(Shader, "fogStart");
        fogEnd = new Uniform(Shader, "fogEnd");
        cameraPosition = new Uniform(Shader, "cameraPosition");
        shadowMatrix = new Uniform(Shader, "shadowMatrix");
        shadowTexelMetres = new Uniform(Shader, "shadowTexelMetres");
        blobArea = new Uniform(Shader, "blobArea");
        TextureSlot.ShadowMap.Locate(Shader);
        TextureSlot.BlobMap.Locate(Shader);
        TextureSlot.SurfaceNoise.Locate(Shader);
        // A program keeps its uniform values between draws, so Apply need not repeat these two.
        new Uniform(Shader, "noiseCells").Set(new Vector4(SurfaceNoise.CoarseCells, SurfaceNoise.FineCells, SurfaceNoise.WarpCells, SurfaceNoise.StreakCells));
        new Uniform(Shader, "colorPacking").Set(InstanceList.Packing);
    }

    public Shader Shader { get; }

    /// <summary>The frame whose uniforms the program holds, so each is sent only to the programs that draw.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>
    /// The number counts changes of scene, shadows or blobs, not only pictures: SetScene then
    /// SetShadows moves it from 0 to 2, and the next use sends everything once. Starting at -1,
    /// Frame differs from the first count, 0.
    /// </summary>
    public void Apply(in WorldUniforms u, int frame)
    {
        Frame = frame;
        sunDirection.Set(u.SunDirection);
        sunColor.Set(u.SunColor);
        ambientColor.Set(u.AmbientColor);
        torchlight.Set(u.Torchlight);
        skyColor.Set(u.SkyColor);
        groundColor.Set(u.GroundColor);
        fogColor.Set(u.FogColor);
        fogStart.Set(u.FogStart);
        fogEnd.Set(u.FogEnd);
        cameraPosition.Set(u.CameraPosition);
        // With shadows or blobs off, WorldShader leaves the matching values as they last were.
        shadowMatrix.Set(u.ShadowMatrix);
        shadowTexelMetres.Set(u.ShadowTexelMetres);
        blobArea.Set(u.BlobArea);
    }

    /// <summary>
    /// Apply does not send this, so the width stays until the next call.
    /// </summary>
    public void SetInflate(float metres) => inflate.Set(metres);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
