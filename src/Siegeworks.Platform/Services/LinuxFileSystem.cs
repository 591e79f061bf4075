/*
 * Tells JsonFileStore what its path leads to, opens that file for reading, and syncs the folder
 * after a save's rename. Native calls report failure by return value, and Failure turns the error
 * number into one of the two exception types the store catches. The one shared instance holds no
 * state.
 */
using System.Runtime.InteropServices;

namespace Siegeworks.Platform.Services;

/// <summary>The store's file-system calls on Linux, through the C library where System.IO has no equivalent.</summary>
/// <remarks>
/// System.IO tells neither a named pipe nor a device from a regular file, and cannot open a folder to sync it.
/// statx is used because its result has the same layout on every Linux architecture, unlike stat's.
/// </remarks>
internal sealed class LinuxFileSystem : ISaveFileSystem
{
    private const string LibC = "libc.so.6";
    private const int CurrentFolder = -100;
    /// <summary>
    /// Mask bits for the two fields read back: 0x1 asks for the type, 0x200 for the size.
    /// </summary>
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int TypeMask = 0xF000;
    private const int NotPermitted = 1;
    private const int NoSuchEntry = 2;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;

    private LinuxFileSystem()
    {
    }

    public static LinuxFileSystem Instance { get; } = new();

    public FileEntry Inspect(string path)
    {
        // Flags of 0 make statx follow links; CurrentFolder is the base for a relative path only.
        if (statx(CurrentFolder, path, 0, WantTypeAndSize, out var status) == 0)
            return new FileEntry(KindOf(status.Mode), (long)status.Size);
        int error = Marshal.GetLastPInvokeError();
        // A link whose target is gone also counts as missing, as does a path that runs through a
        // regular file.
        if (error is NoSuchEntry or NotAFolder) return FileEntry.Missing;
        throw Failure(error, path);
    }

    public Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);

    public void SyncFolder(string folder)
    {
        int descriptor = open(folder, ReadOnly | CloseOnExec);
        if (descriptor < 0) throw Failure(Marshal.GetLastPInvokeError(), folder);
        int synced = fsync(descriptor);
        // Read before close, and thrown only after it, so a failed sync still releases the
        // descriptor.
        int error = Marshal.GetLastPInvokeError();
        close(descriptor);
        if (synced != 0) throw Failure(error, folder);
    }

    /// <summary>
    /// The top four bits hold the type, the rest permissions: 0x81A4 &amp; 0xF000 = 0x8000, a
    /// regular file.
    /// </summary>
    private static FileEntryKind KindOf(ushort mode) => (mode & TypeMask) switch
    {
        0x8000 => FileEntryKind.RegularFile,
        0x4000 => FileEntryKind.Folder,
        0x1000 => FileEntryKind.NamedPipe,
        0x2000 => FileEntryKind.CharacterDevice,
        0x6000 => FileEntryKind.BlockDevice,
        0xC000 => FileEntryKind.Socket,
        _ => FileEntryKind.Other,
    };

    private static Exception Failure(int error, string path)
    {
        string message = $"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'";
        return error is AccessDenied or NotPermitted ? new UnauthorizedAccessException(message) : new IOException(message, error);
    }

    /// <summary>
    /// The kernel fills all 256 bytes, so a smaller Size would let it write past the struct.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxResult
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(40)]
        public ulong Size;
    }

    [DllImport(LibC, SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out StatxResult result);

    [DllImport(LibC, SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(LibC, SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport(LibC)]
    private static extern int close(int descriptor);
}
