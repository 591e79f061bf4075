using System.Diagnostics.CodeAnalysis;
using Siegeworks.Game.Replays;

namespace Siegeworks.Desktop.Startup;

/// <summary>The replay named by --replay, read and checked before anything else happens, so a refused one leaves the
/// data folder untouched.</summary>
internal static class ReplayFile
{
    /// <summary>Reads the replay at <paramref name="path"/> for content of hash <paramref name="contentHash"/>; false with
    /// the reason written to the error stream: damaged, of another format or version, or of other content.</summary>
    public static bool TryRead(string path, string contentHash, [NotNullWhen(true)] out MatchRecord? record)
    {
        record = null;
        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > ReplayFileFormat.MaxBytes)
            {
                Refuse(path, $"The replay file is damaged: it is larger than a replay can be ({ReplayFileFormat.MaxBytes} bytes).");
                return false;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(path, $"The file cannot be read: {e.Message}");
            return false;
        }
        var reading = ReplayFileFormat.Read(bytes, contentHash);
        if (reading.Replay is not { } replay)
        {
            Refuse(path, reading.Message);
            return false;
        }
        record = replay.Record;
        return true;
    }

    private static void Refuse(string path, string why) => Console.Error.WriteLine($"--replay: {path}: {why}");
}
