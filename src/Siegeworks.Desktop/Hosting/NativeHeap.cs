using System.Runtime.InteropServices;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The C library's heap, which the driver and the window library allocate from.</summary>
internal static partial class NativeHeap
{
    /// <summary>Gives the heap's wholly free pages back to the system; compiling shaders leaves many.</summary>
    public static void Trim()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it keeps its pages, which costs memory and nothing else.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
