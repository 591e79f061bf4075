/*
 * Holds the numbers as constants and pairs each with its wording in one table, so a code and its
 * explanation have to be changed together.
 */
namespace Siegeworks.Desktop.Hosting;

/// <summary>The program's exit codes, one for each kind of failure; --help and the README list them.</summary>
internal static class ExitCodes
{
    public const int Success = 0;
    public const int BadUsage = 2;
    public const int NoDisplay = 3;
    public const int BrokenContent = 4;
    public const int DataFolderUnusable = 5;
    public const int Crash = 70;

    /// <summary>
    /// Filled by hand in rising order of code, 0 to 70: a constant added above stays out of this
    /// list until it gets a row here.
    /// </summary>
    public static readonly IReadOnlyList<(int Code, string Meaning)> Meanings =
    [
        (Success, "played and quit normally"),
        (BadUsage, "bad usage: an unknown option or a bad value"),
        (NoDisplay, "no display or window: no X display, no GLX on it, or no OpenGL 3.3"),
        (BrokenContent, "broken content: a game data file cannot be read"),
        (DataFolderUnusable, "the data folder cannot be found or created"),
        (Crash, "an unexpected error; the log (or standard error, before the log opens) has the details"),
    ];
}
