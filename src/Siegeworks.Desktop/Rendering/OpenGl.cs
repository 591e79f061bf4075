/*
 * Binds a handful of libGL functions directly through source-generated P/Invoke; each acts on the
 * OpenGL context current on the calling thread, so they are callable only where that context is
 * current.
 */
using System.Runtime.InteropServices;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The few OpenGL calls the drawing library does not offer, from the same library it draws with.</summary>
internal static partial class OpenGl
{
    private const string Library = "libGL.so.1";

    [LibraryImport(Library, EntryPoint = "glClear")]
    public static partial void Clear(uint mask);

    [LibraryImport(Library, EntryPoint = "glFlush")]
    public static partial void Flush();

    [LibraryImport(Library, EntryPoint = "glFinish")]
    public static partial void Finish();

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    public static partial void BindTexture(int target, uint texture);

    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    private static unsafe partial void GenTextures(int count, uint* textures);

    /// <summary>
    /// glGenTextures writes names through a pointer, so the address of one local receives a single
    /// name; the texture has no storage until it is bound and given an image.
    /// </summary>
    public static unsafe uint GenTexture()
    {
        uint texture = 0;
        GenTextures(1, &texture);
        return texture;
    }

    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    public static unsafe partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameter(int target, int name, int value);
}
