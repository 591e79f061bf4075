using System.Runtime.InteropServices;

namespace Siegeworks.Desktop.Startup;

/// <summary>What the system's user database says about the user running the program.</summary>
internal static partial class UserDatabase
{
    // struct passwd on 64-bit Linux: name, password, uid and gid (4 bytes each), gecos, then the home folder.
    private const int HomeFolderOffset = 32;

    /// <summary>The home folder the database gives this user, or null if it has none or no entry for them.</summary>
    /// <remarks>Asked directly: the runtime answers "/" for a user it cannot find, which would put the saves in the
    /// file system's root, or wherever the program happens to be started.</remarks>
    public static string? HomeFolder()
    {
        if (!OperatingSystem.IsLinux()) return null;
        nint entry = getpwuid(getuid());
        if (entry == 0) return null;
        string? home = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, HomeFolderOffset));
        return string.IsNullOrEmpty(home) ? null : home;
    }

    [LibraryImport("libc.so.6")]
    private static partial uint getuid();

    [LibraryImport("libc.so.6")]
    private static partial nint getpwuid(uint uid);
}
