namespace Siegeworks.Platform.Services;

/// <summary>A folder of small files that the game keeps whole, such as its replays: listed, read, written and removed
/// by plain file name.</summary>
/// <remarks>A failure (a folder that cannot be listed, a full disk) is logged and leaves what is there as it was; it
/// never stops the game.</remarks>
public interface IFileShelf
{
    /// <summary>The names of the regular files on the shelf, in ordinal order; none when the folder is not there.</summary>
    IReadOnlyList<string> Names();

    /// <summary>The file's bytes; null when it is gone, larger than <paramref name="maxBytes"/> or cannot be read.</summary>
    byte[]? Read(string name, int maxBytes);

    /// <summary>Writes the file whole or not at all; false if it could not be written.</summary>
    bool Write(string name, ReadOnlySpan<byte> bytes);

    void Delete(string name);
}
