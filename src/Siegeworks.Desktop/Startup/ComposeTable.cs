using System.Runtime.InteropServices;

namespace Siegeworks.Desktop.Startup;

/// <summary>The X client library's table of compose sequences (dead keys and the like), which the game has no use for.</summary>
/// <remarks>The window library opens an input method as it starts, and the X client library then reads the locale's
/// whole compose file a character at a time: on a UTF-8 locale that was about 20 ms of every start. The game reads
/// keys and never typed text, so its own process is pointed at an empty table instead.</remarks>
internal static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";
    private const string Empty = "/dev/null";

    /// <summary>Call it first thing: the C library's environment may only change while no other thread reads it.</summary>
    public static void LeaveEmpty()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            _ = SetEnvironmentVariable(Variable, Empty, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The table is read as before: the start is slower and nothing else changes.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironmentVariable(string name, string value, int overwrite);
}
