using Raylib_cs;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The uploaded primitive meshes, one per <see cref="PrimitiveMesh"/> and, for round ones, per <see cref="MeshDetail"/>.</summary>
internal sealed class MeshLibrary : IDisposable
{
    public static readonly int Count = Enum.GetValues<PrimitiveMesh>().Length;
    public static readonly int Details = Enum.GetValues<MeshDetail>().Length;

    private readonly Mesh[] meshes = new Mesh[Count * Details];

    public MeshLibrary()
    {
        var cube = PrimitiveShapes.Cube().Upload();
        var plane = PrimitiveShapes.Plane().Upload();
        for (int d = 0; d < Details; d++)
        {
            var detail = (MeshDetail)d;
            meshes[Index(PrimitiveMesh.Cube, detail)] = cube;
            meshes[Index(PrimitiveMesh.Plane, detail)] = plane;
            meshes[Index(PrimitiveMesh.Sphere, detail)] = PrimitiveShapes.Sphere(detail).Upload();
            meshes[Index(PrimitiveMesh.Cylinder, detail)] = PrimitiveShapes.Cylinder(detail).Upload();
            meshes[Index(PrimitiveMesh.Cone, detail)] = PrimitiveShapes.Cone(detail).Upload();
            meshes[Index(PrimitiveMesh.Capsule, detail)] = PrimitiveShapes.Capsule(detail).Upload();
        }
    }

    public Mesh this[PrimitiveMesh kind] => meshes[Index(kind, MeshDetail.Full)];

    public Mesh this[PrimitiveMesh kind, MeshDetail detail] => meshes[Index(kind, detail)];

    /// <summary>Whether the mesh comes in several details; a box or a plane is as simple as it gets.</summary>
    public static bool IsRound(PrimitiveMesh kind) => kind is not (PrimitiveMesh.Cube or PrimitiveMesh.Plane);

    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++)
        {
            var kind = (PrimitiveMesh)(i / Details);
            // Boxes and planes are one mesh shared by every detail.
            if (IsRound(kind) || i % Details == 0) Raylib.UnloadMesh(meshes[i]);
        }
    }

    private static int Index(PrimitiveMesh kind, MeshDetail detail) => (int)kind * Details + (int)detail;
}
