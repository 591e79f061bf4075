using System.Diagnostics;
using Raylib_cs;

namespace Siegeworks.BareWindow;

/// <summary>Opens a window, shows one empty frame and prints how long that took since the process started: the floor
/// that the published game's start is measured against.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[0], out int width) || !int.TryParse(args[1], out int height))
        {
            Console.Error.WriteLine("usage: Siegeworks.BareWindow WIDTH HEIGHT");
            return 2;
        }
        // The same window the game asks for, so the two differ only in what the game does besides.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, "bare window");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no window: the window library could not open its window or its OpenGL context.");
            return 3;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"first frame ms: {(long)(DateTime.Now - self.StartTime).TotalMilliseconds}");
        Raylib.CloseWindow();
        return 0;
    }
}
