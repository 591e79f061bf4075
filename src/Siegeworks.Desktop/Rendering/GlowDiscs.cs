using Raylib_cs;
using Siegeworks.Platform.Rendering;
using Material = Raylib_cs.Material;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Glowing particles as soft discs that face the eye, added onto what lies behind them: low graphics' flash
/// and fire, which have no bloom to soften a coarse sphere's edges.</summary>
/// <remarks>The discs write no depth, so overlapping ones blend into one glow instead of cutting each other.</remarks>
internal sealed class GlowDiscs : IDisposable
{
    private readonly Uniform viewRight;
    private readonly Uniform viewUp;
    private readonly RenderStats stats;
    private Material material;

    public unsafe GlowDiscs(RenderStats stats)
    {
        this.stats = stats;
        string common = ShaderSource.Read("world.common.glsl");
        var shader = Raylib.LoadShaderFromMemory(ShaderSource.WithDefines(ShaderSource.Read("glow.vs.glsl"), common), ShaderSource.WithDefines(ShaderSource.Read("glow.fs.glsl"), common));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The glow shader did not compile; the log above says why.");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        viewRight = new Uniform(shader, "viewRight");
        viewUp = new Uniform(shader, "viewUp");
        new Uniform(shader, "colorPacking").Set(InstanceList.Packing);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Turns the discs to face an eye looking along <paramref name="view"/>; call once a frame before drawing.</summary>
    public void Face(in ViewPose view)
    {
        viewRight.Set(view.Right);
        viewUp.Set(view.Up);
    }

    public void Draw(MeshLibrary meshes, InstanceList particles)
    {
        if (particles.Count == 0) return;
        var plane = meshes[PrimitiveMesh.Plane];
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.DrawMeshInstanced(plane, material, particles.Items, particles.Count);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        stats.CountDraw(plane.TriangleCount, particles.Count);
    }

    public void Dispose()
    {
        Raylib.UnloadMaterial(material);
        material = default;
    }
}
