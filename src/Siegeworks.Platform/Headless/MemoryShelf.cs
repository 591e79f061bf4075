/*
 * Holds named byte arrays sorted by ordinal name, so Names lists them in the same order whatever
 * the order of writes.
 */
using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Headless;

/// <summary>A shelf of files in memory, for the headless host.</summary>
public sealed class MemoryShelf : IFileShelf
{
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Names() => [.. files.Keys];

    /// <summary>
    /// A file longer than maxBytes gives null, as a missing one does.
    /// </summary>
    public byte[]? Read(string name, int maxBytes) => files.TryGetValue(name, out var bytes) && bytes.Length <= maxBytes ? bytes : null;

    public bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        files[name] = bytes.ToArray();
        return true;
    }

    public void Delete(string name) => files.Remove(name);
}
