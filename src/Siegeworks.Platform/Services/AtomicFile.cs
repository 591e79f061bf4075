namespace Siegeworks.Platform.Services;

/// <summary>Writes a file whole or not at all: a temporary file beside it, flushed to disk, renamed over it, and the
/// folder synced, so a crash or a power cut leaves either the old file or the new one, never half of one.</summary>
internal static class AtomicFile
{
    /// <exception cref="IOException">The write failed; the temporary file is gone and the old file, if any, stands.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string target, ReadOnlySpan<byte> bytes, ISaveFileSystem files)
    {
        var folder = Path.GetDirectoryName(target)!;
        var temporary = TemporarySaveFiles.PathFor(target, Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
            files.SyncFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TemporarySaveFiles.Remove(temporary);
            throw;
        }
    }
}
