using System.Globalization;
using Siegeworks.Game;

namespace Siegeworks.Soak;

/// <summary>Plays many random headless matches over every level and reports exceptions, stuck matches, objects and
/// bodies left after each teardown, and managed memory.</summary>
/// <remarks><c>--matches N</c> (1000), <c>--seed S</c> (1). Exits 1 if anything was found.</remarks>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!TryOption(args, "--matches", 1000, out int matches) || !TryOption(args, "--seed", 1, out int seed) || matches < 1)
        {
            Console.Error.WriteLine("usage: Siegeworks.Soak [--matches N] [--seed S]");
            return 2;
        }
        var content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);
        var report = new SoakRun(content, seed).Play(matches, Console.Out);
        report.Print(Console.Out);
        return report.Clean ? 0 : 1;
    }

    private static bool TryOption(string[] args, string name, int fallback, out int value)
    {
        value = fallback;
        int i = Array.IndexOf(args, name);
        return i < 0 || (i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out value));
    }
}
