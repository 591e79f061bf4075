using Raylib_cs;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The game's icon, shipped beside the program: the window shows it, and an installed menu entry names it.</summary>
internal static class WindowIcon
{
    private const string FileName = "siegeworks.png";

    private static string PathBesideProgram => Path.Combine(AppContext.BaseDirectory, "icon", FileName);

    /// <summary>Gives the open window the icon; without the file the window keeps the desktop's default, and the log says why.</summary>
    public static void Apply(ILog log)
    {
        string path = PathBesideProgram;
        if (!File.Exists(path))
        {
            log.Warn($"no window icon: {path} is missing.");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            log.Warn($"no window icon: {path} is not a PNG the window library can read.");
            return;
        }
        // The window system takes 8-bit RGBA only.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
