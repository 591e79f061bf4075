namespace Siegeworks.Platform.Rendering;

/// <summary>The meshes the renderer knows, each of unit size and centred on its object:
/// a 1 × 1 × 1 cube, a sphere and a capsule of diameter 1, a cylinder and a cone of diameter 1 and height 1
/// along y (the cone's base at y = −0.5), and a 1 × 1 plane facing up.</summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
}
