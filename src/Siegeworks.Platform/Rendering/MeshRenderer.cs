using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Rendering;

/// <summary>Draws a primitive mesh with a material at its object's world pose and scale.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    public Material Material { get; set; } = Material.Default;

    /// <summary>Whether the mesh casts a shadow when shadows are drawn.</summary>
    public bool CastShadows { get; set; } = true;

    protected internal override void OnEnable() => Scene.Rendering.MeshRenderers.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.MeshRenderers.Remove(this);
}
