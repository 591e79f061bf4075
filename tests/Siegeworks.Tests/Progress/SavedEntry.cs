/*
 * Describes the things a test may put at the save file's path: text, raw bytes, links, a pipe, a
 * folder or an unreadable file. Each factory only stores a description and a delegate, and the
 * disk is untouched until a test calls Make with a path. The folder that is to hold the path must
 * exist by then. ReadsRefused and LinkTarget tell the test what else to arrange or expect.
 */
using System.Runtime.InteropServices;

namespace Siegeworks.Tests.Progress;

/// <summary>One kind of thing that can sit where the save file is expected, made when a test asks.</summary>
public sealed class SavedEntry
{
    private const string LinkedSave = "linked.json";
    private const string LinkedFolder = "linked-folder";
    /// <summary>
    /// Octal 600, which C# has no literal for: 0x180 is 256 + 128, the owner's read and write bits.
    /// </summary>
    private const uint OwnerReadWrite = 0x180;

    /// <summary>
    /// LinkTarget is set by LinkToSave alone; the other link kinds leave it null.
    /// </summary>
    private SavedEntry(string description, Action<string> make, bool readsRefused = false, string? linkTarget = null)
    {
        Description = description;
        Make = make;
        ReadsRefused = readsRefused;
        LinkTarget = linkTarget;
    }

    public string Description { get; }

    /// <summary>Makes the entry at the path given.</summary>
    public Action<string> Make { get; }

    /// <summary>Whether the file may not be opened for reading, as without read permission.</summary>
    public bool ReadsRefused { get; }

    /// <summary>Where the entry links to, for a symbolic link.</summary>
    public string? LinkTarget { get; }

    public static SavedEntry Text(string description, string text) => new(description, path => File.WriteAllText(path, text));

    public static SavedEntry Bytes(string description, byte[] bytes) => new(description, path => File.WriteAllBytes(path, bytes));

    public static SavedEntry LinkToSave(string description, string text) => new(description, path =>
    {
        // The real file goes beside the link, and the link holds only its name, which the system
        // resolves from the link's own folder.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(path)!, LinkedSave), text);
        File.CreateSymbolicLink(path, LinkedSave);
    }, linkTarget: LinkedSave);

    /// <summary>
    /// Creates nothing at the target, so the link dangles unless the target already exists.
    /// </summary>
    public static SavedEntry Link(string description, string target) => new(description, path => File.CreateSymbolicLink(path, target));

    public static SavedEntry LinkToFolder(string description) => new(description, path =>
    {
        Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(path)!, LinkedFolder));
        File.CreateSymbolicLink(path, LinkedFolder);
    });

    public static SavedEntry NamedPipe(string description) => new(description, path =>
    {
        // mkfifo returns 0 on success; otherwise the reason is in errno, which SetLastError on the
        // import keeps for the message.
        if (mkfifo(path, OwnerReadWrite) != 0) throw new IOException($"mkfifo failed: {Marshal.GetLastPInvokeErrorMessage()}");
    });

    public static SavedEntry Folder(string description) => new(description, path =>
    {
        // The file inside keeps the folder from being empty, so a plain non-recursive delete of it
        // would fail.
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "a file in a folder named like the save");
    });

    /// <summary>
    /// Writes an ordinary file; the refusal is only flagged here, and the test has to supply a file
    /// system that enforces it.
    /// </summary>
    public static SavedEntry Unreadable(string description, string text) =>
        new(description, path => File.WriteAllText(path, text), readsRefused: true);

    /// <summary>
    /// xUnit shows this text in the names of theory cases that take an entry as argument.
    /// </summary>
    public override string ToString() => Description;

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
