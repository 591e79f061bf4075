using Raylib_cs;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The uploaded primitive meshes, one per <see cref="PrimitiveMesh"/>.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] meshes;

    public MeshLibrary()
    {
        meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];
        meshes[(int)PrimitiveMesh.Cube] = PrimitiveShapes.Cube().Upload();
        meshes[(int)PrimitiveMesh.Sphere] = PrimitiveShapes.Sphere().Upload();
        meshes[(int)PrimitiveMesh.Cylinder] = PrimitiveShapes.Cylinder().Upload();
        meshes[(int)PrimitiveMesh.Cone] = PrimitiveShapes.Cone().Upload();
        meshes[(int)PrimitiveMesh.Capsule] = PrimitiveShapes.Capsule().Upload();
        meshes[(int)PrimitiveMesh.Plane] = PrimitiveShapes.Plane().Upload();
    }

    public static int Count => Enum.GetValues<PrimitiveMesh>().Length;

    public Mesh this[PrimitiveMesh kind] => meshes[(int)kind];

    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++) Raylib.UnloadMesh(meshes[i]);
    }
}
