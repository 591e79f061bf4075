using System.Runtime.InteropServices;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Frees the memory a mesh's vertex arrays take on the processor's side once they are in the driver's
/// buffers.</summary>
/// <remarks>The drawing library keeps them after uploading, for meshes it might change; ours never change, and the
/// driver holds its own copy. The indices stay: the library draws a mesh without them as a plain list of
/// triangles. Unloading the mesh later frees nothing twice: the library skips what is gone.</remarks>
internal static class CpuCopy
{
    public static unsafe void Release(ref Mesh mesh)
    {
        NativeMemory.Free(mesh.Vertices);
        NativeMemory.Free(mesh.Normals);
        NativeMemory.Free(mesh.Colors);
        NativeMemory.Free(mesh.Tangents);
        NativeMemory.Free(mesh.TexCoords);
        NativeMemory.Free(mesh.TexCoords2);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Tangents = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
    }
}
