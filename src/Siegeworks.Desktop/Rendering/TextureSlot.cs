using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Where a texture of the world shader rides in the drawing library's material.</summary>
/// <remarks>The library binds a material's maps to fixed slots at every draw; the world's meshes use neither
/// metalness, normal nor roughness maps, so the shadow map, the surface noise and the blob map take those three. Named once here, so the
/// material, the program and the sampler's name cannot disagree.</remarks>
internal readonly record struct TextureSlot(MaterialMapIndex Map, ShaderLocationIndex Location, string Sampler)
{
    public static TextureSlot ShadowMap { get; } = new(MaterialMapIndex.Metalness, ShaderLocationIndex.MapMetalness, "shadowMap");

    public static TextureSlot BlobMap { get; } = new(MaterialMapIndex.Roughness, ShaderLocationIndex.MapRoughness, "blobMap");

    public static TextureSlot SurfaceNoise { get; } = new(MaterialMapIndex.Normal, ShaderLocationIndex.MapNormal, "surfaceNoise");

    /// <summary>Points the program's slot at its sampler.</summary>
    public unsafe void Locate(Shader shader) => shader.Locs[(int)Location] = Raylib.GetShaderLocation(shader, Sampler);

    public unsafe void Bind(Material material, Texture2D texture) => material.Maps[(int)Map].Texture = texture;

    public unsafe Texture2D In(Material material) => material.Maps[(int)Map].Texture;
}
