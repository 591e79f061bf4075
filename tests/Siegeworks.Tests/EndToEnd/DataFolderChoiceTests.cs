/*
 * Starts the desktop program without --data-dir or a display and checks how it ends when no
 * default data folder can be had. Each test alters the environment through the adjust callback of
 * DesktopProcess.Run, which is called last, just before the process starts. The expected exit code
 * is looked up in the program's own --help.
 */
namespace Siegeworks.Tests.EndToEnd;

/// <summary>Where the program puts its data when --data-dir gives no folder, and what it says when it cannot.</summary>
public sealed class DataFolderChoiceTests
{
    /// <summary>
    /// Serves as both user id and group id.
    /// </summary>
    private const string UnknownUser = "4242";

    [Theory]
    [InlineData("XDG_DATA_HOME", "xdg/siegeworks")]
    [InlineData("HOME", ".local/share/siegeworks")]
    public void A_default_folder_that_cannot_be_made_is_named_with_what_gave_it(string variable, string underIt)
    {
        using var data = new TemporaryFolder();
        string taken = data.File("taken");
        // A file stands where a folder is needed, so creating anything beneath it fails, even for
        // root.
        File.WriteAllText(taken, "a file, not a folder");
        // HOME is the file itself, giving taken/.local/share/siegeworks; XDG_DATA_HOME is a path
        // below it, giving taken/xdg/siegeworks. The error must name that full path.
        string given = variable == "HOME" ? taken : Path.Combine(taken, "xdg");
        string folder = Path.Combine(taken, underIt);

        var run = DesktopProcess.Run(["--exit-after", "1"], withoutDisplay: true, adjust: start =>
        {
            // Removed first so that a value inherited from the machine cannot be used in place of
            // HOME; in the other case the next statement sets it again.
            start.Environment.Remove("XDG_DATA_HOME");
            start.Environment[variable] = given;
        });

        Assert.Equal(DesktopProcess.ExitCodeFor("the data folder"), run.ExitCode);
        Assert.StartsWith($"{variable}: cannot use the folder {folder}:", run.Errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void Without_a_home_the_program_makes_no_folder_where_it_was_started_and_says_to_choose_one()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"),
            "taking on a user with no home needs Linux, root and setpriv");
        using var started = new TemporaryFolder();
        // The user has to be able to make a folder where it starts, or the fault would not show.
        if (OperatingSystem.IsLinux()) File.SetUnixFileMode(started.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);

        var run = DesktopProcess.Run(["--exit-after", "1"], withoutDisplay: true, adjust: start =>
        {
            start.Environment.Remove("HOME");
            start.Environment.Remove("XDG_DATA_HOME");
            start.WorkingDirectory = started.Path;
            // The old FileName, the dotnet host, goes last in this list and so has to be read
            // before setpriv takes its place.
            string[] asUnknownUser = ["--reuid", UnknownUser, "--regid", UnknownUser, "--clear-groups", start.FileName];
            // Inserting at 0, 1, 2 and so on keeps the order and puts the options ahead of the
            // program's path: setpriv --reuid 4242 --regid 4242 --clear-groups dotnet, then the
            // program and its arguments.
            for (int i = 0; i < asUnknownUser.Length; i++) start.ArgumentList.Insert(i, asUnknownUser[i]);
            start.FileName = "setpriv";
        });

        Assert.Equal(DesktopProcess.ExitCodeFor("the data folder"), run.ExitCode);
        Assert.Contains("no data folder", run.Errors, StringComparison.Ordinal);
        Assert.Contains("--data-dir", run.Errors, StringComparison.Ordinal);
        // The start folder was writable for this user, so its being empty shows that the program
        // did not fall back to a relative path.
        Assert.Empty(Directory.EnumerateFileSystemEntries(started.Path));
    }
}
