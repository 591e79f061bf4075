using System.Globalization;

namespace Siegeworks.Soak;

/// <summary>The soak's command line: <c>--matches N</c>, <c>--seed S</c> and <c>--help</c>.</summary>
public static class SoakCommand
{
    /// <summary>The exit code of a command line the soak cannot read; 1 is taken by a soak that found something.</summary>
    public const int BadUsage = 2;

    private const string Usage = "usage: Siegeworks.Soak [--matches N] [--seed S] [--help]";

    /// <summary>Reads <paramref name="args"/> and plays the soak they ask for; help and a bad command line play nothing,
    /// since a soak that was not wanted takes minutes.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, Func<SoakOptions, int> play)
    {
        if (args.Contains("--help") || args.Contains("-h"))
        {
            output.WriteLine(Help());
            return 0;
        }
        var options = new SoakOptions();
        for (int i = 0; i < args.Count; i += 2)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--matches" when Number(value, least: 1) is { } matches:
                    options = options with { Matches = matches };
                    break;
                case "--seed" when Number(value, least: int.MinValue) is { } seed:
                    options = options with { Seed = seed };
                    break;
                case "--matches" or "--seed":
                    return Bad(errors, $"{args[i]} needs a whole number{(args[i] == "--matches" ? " from 1" : "")}, not {(value is null ? "nothing" : $"'{value}'")}.");
                default:
                    return Bad(errors, $"'{args[i]}' is not an option of the soak.");
            }
        }
        return play(options);
    }

    private static string Help()
    {
        var defaults = new SoakOptions();
        return $"""
            Plays random headless matches over every castle and reports exceptions, stuck matches, objects and bodies left
            after each teardown, and managed memory every {SoakRun.MemorySampleEvery} matches. Exits 0 when it found nothing, 1 when it found
            something, {BadUsage} on a bad command line.

            {Usage}
              --matches N   matches to play, from 1 (default {defaults.Matches})
              --seed S      seed of the random plans (default {defaults.Seed})
              --help, -h    print this help and play nothing
            """;
    }

    private static int? Number(string? text, int least) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= least ? n : null;

    private static int Bad(TextWriter errors, string problem)
    {
        errors.WriteLine(problem);
        errors.WriteLine(Usage);
        return BadUsage;
    }
}
