using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using GameColor = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Collects pieces of scenery, placed in the world, into one mesh whose vertices carry what an instance
/// would: colour, seed, the point on the piece's own box with the box's half size, and the kind of surface.</summary>
internal sealed class SceneryMeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<GameColor> colors = [];
    private readonly List<Vector4> boxPoints = [];
    // The box's half size, and the surface in w.
    private readonly List<Vector4> halfSizes = [];
    private readonly List<ushort> indices = [];
    private Vector3 min = new(float.MaxValue);
    private Vector3 max = new(float.MinValue);

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Whether <paramref name="vertices"/> more still fit in a mesh of 16-bit indices.</summary>
    public bool Fits(int vertices) => positions.Count + vertices <= ushort.MaxValue;

    public int AddVertex(Vector3 position, Vector3 normal, GameColor color, Vector4 boxPointAndSeed, Vector3 halfSize, Surface surface)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        colors.Add(color);
        boxPoints.Add(boxPointAndSeed);
        halfSizes.Add(new Vector4(halfSize, (int)surface));
        min = Vector3.Min(min, position);
        max = Vector3.Max(max, position);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Adds a unit primitive placed by <paramref name="world"/>, leaving out the triangles that lie wholly
    /// below <paramref name="floor"/>, where the ground hides them.</summary>
    public void AddPiece(MeshBuilder shape, in Matrix4x4 world, GameColor color, float seed, Surface surface, float floor)
    {
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        var shapePositions = shape.Positions;
        var shapeNormals = shape.Normals;
        int start = positions.Count;
        for (int i = 0; i < shapePositions.Count; i++)
        {
            var local = shapePositions[i];
            // The inverse transpose of a turn and a scale: the turn applied to the normal divided by the scale twice.
            var normal = Vector3.TransformNormal(shapeNormals[i] / Vector3.Max(scale * scale, new Vector3(1e-8f)), world);
            AddVertex(Vector3.Transform(local, world), normal, color, new Vector4(local * scale, seed), 0.5f * scale, surface);
        }
        var shapeIndices = shape.Indices;
        for (int i = 0; i < shapeIndices.Count; i += 3)
        {
            int a = start + shapeIndices[i], b = start + shapeIndices[i + 1], c = start + shapeIndices[i + 2];
            if (positions[a].Y < floor && positions[b].Y < floor && positions[c].Y < floor) continue;
            AddTriangle(a, b, c);
        }
    }

    /// <summary>The centre and radius of a sphere around everything added.</summary>
    public (Vector3 Centre, float Radius) Bounds() => ((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);

    public unsafe Mesh Upload()
    {
        var mesh = new Mesh { VertexCount = positions.Count, TriangleCount = indices.Count / 3 };
        // The library frees these with the C allocator when the mesh is unloaded.
        mesh.Vertices = (float*)NativeMemory.Alloc((nuint)(positions.Count * 3), sizeof(float));
        mesh.Normals = (float*)NativeMemory.Alloc((nuint)(positions.Count * 3), sizeof(float));
        mesh.Colors = (byte*)NativeMemory.Alloc((nuint)(positions.Count * 4), sizeof(byte));
        mesh.Tangents = (float*)NativeMemory.Alloc((nuint)(positions.Count * 4), sizeof(float));
        mesh.TexCoords = (float*)NativeMemory.Alloc((nuint)(positions.Count * 2), sizeof(float));
        mesh.TexCoords2 = (float*)NativeMemory.Alloc((nuint)(positions.Count * 2), sizeof(float));
        mesh.Indices = (ushort*)NativeMemory.Alloc((nuint)indices.Count, sizeof(ushort));
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            var n = normals[i];
            var c = colors[i];
            var box = boxPoints[i];
            var half = halfSizes[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.Colors[i * 4] = ToByte(c.R);
            mesh.Colors[i * 4 + 1] = ToByte(c.G);
            mesh.Colors[i * 4 + 2] = ToByte(c.B);
            mesh.Colors[i * 4 + 3] = ToByte(c.A);
            mesh.Tangents[i * 4] = box.X;
            mesh.Tangents[i * 4 + 1] = box.Y;
            mesh.Tangents[i * 4 + 2] = box.Z;
            mesh.Tangents[i * 4 + 3] = box.W;
            mesh.TexCoords[i * 2] = half.X;
            mesh.TexCoords[i * 2 + 1] = half.Y;
            mesh.TexCoords2[i * 2] = half.Z;
            mesh.TexCoords2[i * 2 + 1] = half.W;
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        CpuCopy.Release(ref mesh);
        return mesh;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
