/*
 * Turns the arguments into a checked DesktopOptions and hands it to the caller's delegate, whose
 * answer becomes the exit code. Run builds the command with Create and parses; the Parse methods
 * serve as the options' converters during that step, each answering a value or adding an error.
 * One error is enough to keep the delegate from running, unless help was asked for. The root
 * action then settles the data folder and copies the values across. Help goes through a wrapper
 * that adds the exit codes.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Siegeworks.Desktop.Hosting;
using Siegeworks.Game;
using Siegeworks.Platform.Hosting;

namespace Siegeworks.Desktop.Startup;

/// <summary>The program's command line: its options, their checks and their help text.</summary>
internal static class DesktopCommand
{
    /// <summary>
    /// Counted in characters without the ellipsis: a value of 50 characters is quoted as its first
    /// 40 and "…".
    /// </summary>
    private const int LongestValueShown = 40;

    /// <summary>Parses <paramref name="args"/> and runs the program, answering with one of <see cref="ExitCodes"/>.</summary>
    /// <remarks>The parser would answer 1 both for a bad option and for an error it caught; every bad option gets the
    /// bad-usage code here, and an error that escapes the program gets the crash code.</remarks>
    public static int Run(string[] args, Func<DesktopOptions, int> run)
    {
        // Parsing only gathers values and errors; the delegate waits for Invoke below.
        var parsed = Create(run).Parse(args);
        // A help request replaces this action even beside bad options, because the help action
        // clears parse errors, so "--help --level x" prints the help.
        if (parsed.Action is ParseErrorAction)
        {
            foreach (var error in parsed.Errors) Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitCodes.BadUsage;
        }
        try
        {
            // The library's own handler would swallow the exception and answer for it, and the
            // catch below would never see it.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Siegeworks stopped on an unexpected error: {e}");
            return ExitCodes.Crash;
        }
    }

    /// <summary>
    /// The options are locals that the validator and the action capture, since values are looked up
    /// by option object. A new option must be declared, listed in the root and copied into
    /// DesktopOptions to have any effect.
    /// </summary>
    private static RootCommand Create(Func<DesktopOptions, int> run)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for progress.json, siegeworks.log, screenshots/ and replays/ (default: $XDG_DATA_HOME/siegeworks, else ~/.local/share/siegeworks).",
            HelpName = "DIR",
        };
        var windowed = new Option<WindowSize?>("--windowed")
        {
            Description = "Start in a window of this size in pixels, e.g. 1280x720, instead of the window the settings keep.",
            HelpName = "WxH",
            CustomParser = ParseWindowSize,
        };
        var fullscreen = new Option<bool>("--fullscreen")
        {
            Description = "Start fullscreen; F11 or Alt+Enter switches while playing, back to the --windowed size if given, else to the window the settings keep.",
        };
        var language = new Option<string?>("--language")
        {
            Description = $"Play in this language for this run, instead of the one chosen in the settings or the system's: {string.Join(", ", SiegeworksGame.LanguageNames)}.",
            HelpName = "NAME",
            CustomParser = ParseLanguage,
        };
        // The number options are nullable because 0 is a real value for them: "--max-fps 0" lifts
        // the cap, while null means the option was not given.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed the random generator (where defenders stand), for repeatable runs.",
            HelpName = "N",
            CustomParser = ParseSeed,
        };
        var level = new Option<int?>("--level")
        {
            Description = "Tester's shortcut: build castle N (counted from 0) at once, skipping the menus.",
            HelpName = "N",
            CustomParser = ParseLevel,
        };
        var maxFps = new Option<int?>("--max-fps")
        {
            Description = $"Draw at most N frames a second (1 to {FramePace.HighestRate}; 0 for no cap) for this run, whatever the frame cap in the settings.",
            HelpName = "N",
            CustomParser = ParseMaxFps,
        };
        var replay = new Option<string?>("--replay")
        {
            Description = "Play this saved replay (one of replays/ in the data folder) in the window, then go on from the map; a damaged replay, or one of another format, version or content, is refused.",
            HelpName = "FILE",
        };
        var exitAfter = new Option<double?>("--exit-after")
        {
            Description = "For automated checks: quit cleanly after this many seconds of real time.",
            HelpName = "SECONDS",
            CustomParser = ParseSeconds,
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "For automated checks: save a PNG of the last frame here just before quitting.",
            HelpName = "PATH",
        };

        var root = new RootCommand("Siegeworks: hurl shells at castles of loose blocks until every king has fallen.")
        {
            dataDir, windowed, fullscreen, language, seed, level, maxFps, replay, exitAfter, screenshot,
        };
        root.Validators.Add(result =>
        {
            // Presence is tested, not value, so "--level 0" conflicts with --replay as well.
            if (result.GetResult(level) is not null && result.GetResult(replay) is not null)
                result.AddError("--level and --replay each choose the castle to play; give one of them.");
        });
        root.SetAction(parsed =>
        {
            // An empty --data-dir counts as not given. The second item records the source for
            // messages: with XDG_DATA_HOME=/data the pair is /data/siegeworks and "XDG_DATA_HOME".
            var dataFolder = parsed.GetValue(dataDir) is { Length: > 0 } d ? (d, "--data-dir") : DataDirectory.Default();
            // The pattern fails only on null, so past this block both variables are set.
            if (dataFolder is not var (folder, foundFrom))
            {
                Console.Error.WriteLine("no data folder: XDG_DATA_HOME and HOME are not set, and the user database gives this user no home folder; choose a folder with --data-dir.");
                return ExitCodes.DataFolderUnusable;
            }
            // Paths are made absolute here, against the folder the program was started in.
            // Path.GetFullPath throws on empty text, hence the length checks, which turn an empty
            // path into null.
            return run(new DesktopOptions
            {
                DataDirectory = Path.GetFullPath(folder),
                DataDirectoryFoundFrom = foundFrom,
                Windowed = parsed.GetValue(windowed),
                Fullscreen = parsed.GetValue(fullscreen),
                Language = parsed.GetValue(language),
                Seed = parsed.GetValue(seed),
                Level = parsed.GetValue(level),
                MaxFps = parsed.GetValue(maxFps),
                ReplayFile = parsed.GetValue(replay) is { Length: > 0 } r ? Path.GetFullPath(r) : null,
                ExitAfterSeconds = parsed.GetValue(exitAfter),
                ScreenshotPath = parsed.GetValue(screenshot) is { Length: > 0 } s ? Path.GetFullPath(s) : null,
            });
        });
        // RootCommand adds the help option itself; Single throws if there is not exactly one.
        var help = root.Options.OfType<HelpOption>().Single();
        help.Action = new HelpWithExitCodes((SynchronousCommandLineAction)help.Action!);
        return root;
    }

    /// <summary>
    /// Null goes with an added error, which stops the run, so it cannot be mistaken for an absent
    /// option. "1280x720" passes; "200x720" fails, as 200 is under the smallest side.
    /// </summary>
    private static WindowSize? ParseWindowSize(ArgumentResult result)
    {
        string text = SingleToken(result);
        if (WindowSize.TryParse(text, out var size)) return size;
        result.AddError($"--windowed: '{Shown(text)}' is not a window size; write WxH with both sides from {WindowSize.Smallest} pixels, e.g. 1280x720.");
        return null;
    }

    private static string? ParseLanguage(ArgumentResult result)
    {
        string text = SingleToken(result);
        foreach (string name in SiegeworksGame.LanguageNames)
        {
            // Case is ignored, but the game's own spelling is returned, because OsLanguage takes
            // the command line's name unchecked.
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return name;
        }
        result.AddError($"--language: '{Shown(text)}' is not a language of the game; choose one of {string.Join(", ", SiegeworksGame.LanguageNames)}.");
        return null;
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        string text = SingleToken(result);
        // A sign is allowed, so -5 is a seed; spaces, separators and numbers beyond int are
        // refused.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return n;
        result.AddError($"--seed: '{Shown(text)}' is not a whole number.");
        return null;
    }

    private static int? ParseLevel(ArgumentResult result)
    {
        string text = SingleToken(result);
        // NumberStyles.None takes digits only, so a negative number already fails here.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return n;
        result.AddError($"--level: '{Shown(text)}' is not a castle number; write a whole number from 0.");
        return null;
    }

    private static int? ParseMaxFps(ArgumentResult result)
    {
        string text = SingleToken(result);
        // Digits only means n is at least 0, which leaves just the upper bound to test; 0 passes
        // as "no cap".
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= FramePace.HighestRate) return n;
        result.AddError($"--max-fps: '{Shown(text)}' is not a frame cap; write a whole number of frames a second from 1 to {FramePace.HighestRate}, or 0 for no cap.");
        return null;
    }

    private static double? ParseSeconds(ArgumentResult result)
    {
        string text = SingleToken(result);
        // The invariant culture reads "2.5" the same on every machine. NaN fails the comparison
        // with 0, but infinity passes it and needs IsFinite.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0 && double.IsFinite(s)) return s;
        result.AddError($"--exit-after: '{Shown(text)}' is not a number of seconds above 0.");
        return null;
    }

    /// <summary>The value as an error quotes it: a long one is cut, so a mistake is not echoed back kilobytes long.</summary>
    private static string Shown(string text) => text.Length <= LongestValueShown ? text : string.Concat(text.AsSpan(0, LongestValueShown), "…");

    /// <summary>
    /// The last token wins; with none, the answer is empty text instead of an index out of range.
    /// </summary>
    private static string SingleToken(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[^1].Value : string.Empty;

    /// <summary>The parser's help, followed by the exit codes.</summary>
    private sealed class HelpWithExitCodes(SynchronousCommandLineAction standard) : SynchronousCommandLineAction
    {
        /// <summary>
        /// Without this, a bad option next to --help would end in the bad-usage branch of Run.
        /// </summary>
        public override bool ClearsParseErrors => true;

        public override int Invoke(ParseResult parseResult)
        {
            int code = standard.Invoke(parseResult);
            // The configured writer, not Console, keeps the list in the same stream as the help
            // before it.
            var output = parseResult.InvocationConfiguration.Output;
            output.WriteLine("Exit codes:");
            foreach (var (exitCode, meaning) in ExitCodes.Meanings) output.WriteLine($"  {exitCode,-4}{meaning}");
            output.WriteLine();
            return code;
        }
    }
}
