using Raylib_cs;
using Siegeworks.Desktop.Hosting;
using Siegeworks.Game;
using Siegeworks.Game.Content;

namespace Siegeworks.FrameProbe;

/// <summary>Opens the game's window, plays a level and reports where each frame's time goes, then draws a bare scene
/// of instanced lit boxes in the same window for comparison.</summary>
public static class Program
{
    public static int Main(string[] args) => ProbeCommand.Create(Run).Parse(args).Invoke();

    private static int Run(ProbeOptions options)
    {
        GameContent content;
        try
        {
            content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"broken content: {e.Message}");
            return ExitCodes.BrokenContent;
        }
        if (options.Level >= content.Castles.Count)
        {
            Console.Error.WriteLine($"--level: there is no castle {options.Level}; the castles are numbered 0 to {content.Castles.Count - 1}.");
            return ExitCodes.BadUsage;
        }
        // Every probe checks the display in full: it keeps nothing of its own between runs.
        if (!DisplayCheck.TryOpen(known: null, out var display, out string? problem))
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }
        bool windowReady;
        using (display) windowReady = DesktopWindow.Open(new WindowStart(options.Window ?? DesktopWindow.DefaultSize));
        if (!windowReady)
        {
            Console.Error.WriteLine("no window: the window library could not open its window or its OpenGL context.");
            return ExitCodes.NoDisplay;
        }
        try
        {
            var game = GameRun.Play(content, options);
            var reference = ReferenceScene.Play(options);
            var output = Console.Out;
            ProbeReport.Header(output);
            if (options.EveryFrame)
            {
                ProbeReport.Frames(output, "game", game);
                ProbeReport.Frames(output, "reference", reference);
            }
            var ours = ProbeReport.Medians(output, "game", game);
            var bare = ProbeReport.Medians(output, "reference", reference);
            ProbeReport.Summary(output, options, game, ours, bare);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
