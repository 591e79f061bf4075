using Siegeworks.Game;

namespace Siegeworks.Soak;

/// <summary>Plays many random headless matches over every level and reports exceptions, stuck matches, objects and
/// bodies left after each teardown, and managed memory.</summary>
/// <remarks><c>--help</c> lists the options. Exits 1 if anything was found.</remarks>
public static class Program
{
    public static int Main(string[] args) => SoakCommand.Run(args, Console.Out, Console.Error, Play);

    private static int Play(SoakOptions options)
    {
        var content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);
        var report = new SoakRun(content, options.Seed).Play(options.Matches, Console.Out);
        report.Print(Console.Out);
        return report.Clean ? 0 : 1;
    }
}
