using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Collects triangles with normals and uploads them as one mesh.</summary>
/// <remarks>Every triangle is wound counter-clockwise seen from the side its normal points to, the drawing
/// library's convention; <see cref="Handedness"/> deals with the mirror.</remarks>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public IReadOnlyList<Vector3> Positions => positions;

    public IReadOnlyList<Vector3> Normals => normals;

    public IReadOnlyList<ushort> Indices => indices;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, turning it around if it faces away from its vertices' normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var normal = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, normal) < 0f) (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public unsafe Mesh Upload()
    {
        if (positions.Count > ushort.MaxValue) throw new InvalidOperationException("A mesh holds at most 65535 vertices.");
        var mesh = new Mesh
        {
            VertexCount = positions.Count,
            TriangleCount = indices.Count / 3,
        };
        // The library frees these with the C allocator when the mesh is unloaded.
        mesh.Vertices = (float*)NativeMemory.Alloc((nuint)(positions.Count * 3), sizeof(float));
        mesh.Normals = (float*)NativeMemory.Alloc((nuint)(positions.Count * 3), sizeof(float));
        mesh.TexCoords = (float*)NativeMemory.Alloc((nuint)(positions.Count * 2), sizeof(float));
        mesh.Indices = (ushort*)NativeMemory.Alloc((nuint)indices.Count, sizeof(ushort));
        for (int i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
            mesh.TexCoords[i * 2] = uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = uvs[i].Y;
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        CpuCopy.Release(ref mesh);
        return mesh;
    }
}
