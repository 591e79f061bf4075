using System.Globalization;
using Raylib_cs;
using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static class Screenshots
{
    /// <summary>Saves the frame drawn so far; call it before the frame is shown.</summary>
    /// <remarks>The path is made absolute: the library's own screenshot call drops folders from its path.</remarks>
    public static bool Save(string path, ILog log)
    {
        string fullPath = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"screenshot not saved: cannot create the folder for {fullPath}: {e.Message}");
            return false;
        }

        // Pending flat drawing is still in the batch; the picture must include it.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        if (saved) log.Info($"screenshot saved to {fullPath}");
        else log.Error($"screenshot not saved: could not write {fullPath}");
        return saved;
    }

    /// <summary>A fresh file name in <paramref name="folder"/> from the local time.</summary>
    public static string NewPath(string folder, DateTime now)
    {
        string stem = "siegeworks-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
