using System.Diagnostics;
using System.Globalization;

namespace Siegeworks.Platform.Services;

/// <summary>The temporary files a save is written through: one per process, beside the file it replaces.</summary>
internal static class TemporarySaveFiles
{
    private const string Suffix = ".tmp";

    public static string PathFor(string target, int processId) =>
        Path.Combine(Path.GetDirectoryName(target)!, Prefix(target) + processId.ToString(CultureInfo.InvariantCulture) + Suffix);

    /// <summary>Removes those of processes that no longer run: a process killed between writing and renaming.</summary>
    /// <remarks>
    /// One whose process still runs is kept: a second copy of the game on the same folder may be about to rename it.
    /// A process id used again later only delays the clean-up, since that process's next save replaces the file.
    /// </remarks>
    public static void RemoveStale(string target)
    {
        var prefix = Prefix(target);
        try
        {
            foreach (var path in Directory.EnumerateFiles(Path.GetDirectoryName(target)!, prefix + "*" + Suffix))
            {
                var name = Path.GetFileName(path);
                if (name.Length <= prefix.Length + Suffix.Length) continue;
                var id = name.AsSpan(prefix.Length, name.Length - prefix.Length - Suffix.Length);
                if (int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int processId) && !IsRunning(processId)) Remove(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed has nothing to clean that the store could reach.
        }
    }

    public static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file left behind is harmless: it is removed at a later start.
        }
    }

    private static string Prefix(string target) => "." + Path.GetFileName(target) + ".";

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
