using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Rendering;

/// <summary>Draws a primitive mesh with a material at its object's world pose and scale.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    public Material Material { get; set; } = Material.Default;

    /// <summary>Whether the mesh casts a shadow when shadows are drawn.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether the object never moves, turns, scales or changes its material while it is enabled: scenery.</summary>
    /// <remarks>The renderer may then merge it with the rest of the scenery into a few meshes, made once when the
    /// scenery appears, instead of placing it anew every frame. Set it before the renderer is enabled; a fixed
    /// object that moves anyway is drawn where it stood.</remarks>
    public bool FixedInPlace { get; set; }

    protected internal override void OnEnable() => Scene.Rendering.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);
}
