using Siegeworks.Desktop.Startup;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The last display that passed the display check and then opened the window, kept in the user's cache
/// folder: a later start on the same display, server and driver settings skips the check's own start of the graphics
/// driver, which the window starts again anyway.</summary>
/// <remarks>While the window opens, the file is moved aside and only put back once the window is up. A window library
/// that crashes on a display that changed since (a driver that lost what the window needs) so leaves nothing to
/// trust, and the start after it checks in full and says what is missing. A file that cannot be read or written is
/// the same as none: the check runs in full.</remarks>
internal sealed class KnownDisplay
{
    private const string FileName = "display-check";
    private const string Header = "siegeworks-display-check 1";
    private const string AsideSuffix = ".opening";

    private readonly string file;

    public KnownDisplay(string file) => this.file = file;

    /// <summary>The file in the user's cache folder; null when there is no home to put it in.</summary>
    public static KnownDisplay? ForThisUser() =>
        UserFolder.Find("XDG_CACHE_HOME", ".cache") is var (folder, _) ? new KnownDisplay(Path.Combine(folder, FileName)) : null;

    /// <summary>Whether the display described by <paramref name="key"/> passed the check before and opened the window.</summary>
    public bool Holds(string key)
    {
        try
        {
            return File.ReadAllText(file) == Contents(key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Moves the file aside while the window opens on a display trusted from it.</summary>
    public void Opening() => Try(() => File.Move(file, file + AsideSuffix, overwrite: true));

    /// <summary>The window is up: the display is known from now on, from the file set aside or written anew.</summary>
    public void Opened(string key, bool trusted) => Try(() =>
    {
        if (trusted && File.Exists(file + AsideSuffix))
        {
            File.Move(file + AsideSuffix, file, overwrite: true);
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Contents(key));
    });

    private static string Contents(string key) => $"{Header}\n{key}";

    private static void Try(Action change)
    {
        try
        {
            change();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unkept, the next start checks the display in full, as the first did.
        }
    }
}
