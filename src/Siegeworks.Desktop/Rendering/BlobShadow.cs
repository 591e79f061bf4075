using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using Material = Raylib_cs.Material;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Low graphics' shadows: a small map, seen straight down, of a soft blob under every block, defender, shell
/// and weapon part in view, which the ground reads in place of the sun's shadow map.</summary>
/// <remarks>Blobs are blended by keeping the darker one, not by adding up: the bottom rows of a castle overlap, and
/// see-through discs would go near black under it. Each texel also keeps the lowest bottom above it, so the ground can
/// fade a blob as what casts it rises, and a shell in flight throws a blob only once it comes down. The map is drawn
/// again only when the square or a blob has moved by a texel since it was last drawn: a standing castle costs nothing.</remarks>
internal sealed class BlobShadow : IDisposable
{
    private const int MapSize = 512;

    /// <summary>One texel of the map, in metres: the step the square moves by, and how far a blob may move or grow
    /// before the map is drawn again, the least the map itself can show.</summary>
    private const float Texel = 2f * ShadowFrustum.Radius / MapSize;

    private const int GlMin = 0x8007;
    private const int GlOne = 1;

    private InstanceList blobs = new();
    // The blobs as the map holds them, to tell whether anything has moved since.
    private InstanceList inMap = new();
    private bool mapDrawn;
    private readonly RenderTexture2D map;
    private readonly Uniform area;
    private readonly RenderStats stats;
    private Material material;

    public unsafe BlobShadow(RenderStats stats)
    {
        this.stats = stats;
        string common = ShaderSource.Read("world.common.glsl");
        var shader = Raylib.LoadShaderFromMemory(ShaderSource.WithDefines(ShaderSource.Read("blob.vs.glsl"), common), ShaderSource.WithDefines(ShaderSource.Read("blob.fs.glsl"), common));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The blob shader did not compile; the log above says why.");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        area = new Uniform(shader, "blobArea");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        map = Raylib.LoadRenderTexture(MapSize, MapSize);
        Raylib.SetTextureFilter(map.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(map.Texture, TextureWrap.Clamp);
    }

    public Texture2D Map => map.Texture;

    /// <summary>The map's square: its centre across the ground (x, z) and one over half its side.</summary>
    public Vector3 Area { get; private set; }

    public void Draw(VisibleSet visible, MeshLibrary meshes, in ViewPose view)
    {
        // The square the sun's map would cover, moved in whole texels so the blobs' edges do not crawl.
        var focus = view.Eye + view.Forward * ShadowFrustum.FocusDistance;
        var square = new Vector3(MathF.Round(focus.X / Texel) * Texel, MathF.Round(focus.Z / Texel) * Texel, 1f / ShadowFrustum.Radius);
        CollectBlobs(visible.Moving);
        if (mapDrawn && square == Area && BlobsStill()) return;
        Area = square;
        (inMap, blobs) = (blobs, inMap);
        mapDrawn = true;

        Raylib.BeginTextureMode(map);
        // Nothing above a texel: the highest bottom and no shade.
        Raylib.ClearBackground(Raylib_cs.Color.White);
        area.Set(Area);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactors(GlOne, GlOne, GlMin);
        Raylib.BeginBlendMode(BlendMode.Custom);
        if (inMap.Count > 0)
        {
            var plane = meshes[PrimitiveMesh.Plane];
            Raylib.DrawMeshInstanced(plane, material, inMap.Items, inMap.Count);
            stats.CountDraw(plane.TriangleCount, inMap.Count);
        }
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(map);
        Raylib.UnloadMaterial(material);
        material = default;
    }

    /// <summary>A blob for each caster the camera sees, over its box seen from above and at the height of its lowest
    /// point; the shader widens it by a soft margin.</summary>
    private void CollectBlobs(ReadOnlySpan<VisibleMesh> meshes)
    {
        blobs.Clear();
        foreach (ref readonly var mesh in meshes)
        {
            if (!mesh.CastsShadow || !mesh.InView) continue;
            var m = mesh.World;
            float halfX = 0.5f * (MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31));
            float halfY = 0.5f * (MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32));
            float halfZ = 0.5f * (MathF.Abs(m.M13) + MathF.Abs(m.M23) + MathF.Abs(m.M33));
            var footprint = Matrix4x4.CreateScale(2f * halfX, 1f, 2f * halfZ)
                * Matrix4x4.CreateTranslation(mesh.Centre.X, mesh.Centre.Y - halfY, mesh.Centre.Z);
            blobs.Add(footprint, 0f, default);
        }
    }

    /// <summary>Whether this frame's blobs are the map's and lie within a texel of where they lay when it was drawn;
    /// a slow sway is measured from there, so it cannot creep away unseen.</summary>
    private bool BlobsStill()
    {
        if (blobs.Count != inMap.Count) return false;
        for (int i = 0; i < blobs.Count; i++)
        {
            if (!Near(blobs.Items[i], inMap.Items[i])) return false;
        }
        return true;
    }

    /// <summary>Two footprints in the drawing library's layout: the width and depth on the diagonal, the position in
    /// the last column.</summary>
    private static bool Near(in Matrix4x4 a, in Matrix4x4 b) =>
        MathF.Abs(a.M14 - b.M14) < Texel && MathF.Abs(a.M24 - b.M24) < Texel && MathF.Abs(a.M34 - b.M34) < Texel
        && MathF.Abs(a.M11 - b.M11) < Texel && MathF.Abs(a.M33 - b.M33) < Texel;
}
