using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Siegeworks.Game;

namespace Siegeworks.ShotFinder;

/// <summary>Finds, for each castle, at most three shots with the starting weapon and three stones that kill every
/// king, and prints them as the JSON the winning-shots test replays.</summary>
/// <remarks>
/// <c>--level N [--seed S]</c> searches one castle in this process (the match keeps process-wide state, so castles are
/// searched in separate processes); <c>--all [--seed S] [--out FILE]</c> runs one process per castle, as many at once
/// as there are cores, and writes the whole file once every castle is won (else prints what it found);
/// <c>--verify FILE</c> replays a stored file.
/// </remarks>
public static class Program
{
    private const int MaxShots = 3;
    private const int SeedsToTry = 3;

    public static int Main(string[] args)
    {
        int seed = Option(args, "--seed") ?? 1;
        if (args.Contains("--all")) return SearchAll(seed, Text(args, "--out"));
        if (Text(args, "--verify") is { } stored) return Verify(stored);
        if (Option(args, "--level") is not { } level)
        {
            Console.Error.WriteLine("usage: Siegeworks.ShotFinder --level N [--seed S] | --all [--seed S] [--out FILE] | --verify FILE");
            return 2;
        }
        var content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);
        // Where the defenders stand is drawn from the seed; a castle whose first draw defies the grid gets another.
        for (int s = seed; s < seed + SeedsToTry; s++)
        {
            var found = new ShotSearch(content, level, s).Find(MaxShots);
            if (found is null) continue;
            Console.WriteLine(JsonSerializer.Serialize(new WinningShots(level, s, found.Select(x => new[] { x.Force, x.Yaw }).ToArray())));
            return 0;
        }
        Console.WriteLine(JsonSerializer.Serialize(new WinningShots(level, seed, null)));
        return 1;
    }

    /// <summary>Replays every castle's stored shots in this one process and names the castles they no longer win.</summary>
    private static int Verify(string path)
    {
        var content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);
        var plans = JsonSerializer.Deserialize<WinningShots[]>(File.ReadAllText(path)) ?? [];
        int lost = 0;
        foreach (var plan in plans)
        {
            var player = new ShotPlayer(content, plan.Level, plan.Seed);
            if (player.Play([.. (plan.Shots ?? []).Select(s => new Shot(s[0], s[1]))])) continue;
            Console.WriteLine($"castle {plan.Level}: {player.KingsAlive} kings still stand");
            lost++;
        }
        Console.WriteLine($"{plans.Length - lost} of {plans.Length} castles won");
        return lost == 0 ? 0 : 1;
    }

    private static int SearchAll(int seed, string? outPath)
    {
        var content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);
        var self = Environment.ProcessPath!;
        var dll = typeof(Program).Assembly.Location;
        var results = new string[content.Castles.Count];
        Parallel.For(0, content.Castles.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, level =>
        {
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(dll);
            foreach (var a in new[] { "--level", level.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            results[level] = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            Console.Error.WriteLine($"castle {level}: {results[level]}");
        });
        string json = "[\n  " + string.Join(",\n  ", results) + "\n]\n";
        bool allWon = results.All(r => !r.Contains("\"Shots\":null", StringComparison.Ordinal));
        // A castle left unsolved must not wipe the shots that still prove the others.
        if (outPath is not null && allWon) File.WriteAllText(outPath, json);
        else Console.Write(json);
        if (!allWon) Console.Error.WriteLine("Some castles found no winning shots; nothing was written.");
        return allWon ? 0 : 1;
    }

    private static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}

/// <summary>One castle's winning shots, as stored: each shot is [force, yaw].</summary>
public sealed record WinningShots(int Level, int Seed, float[][]? Shots);
