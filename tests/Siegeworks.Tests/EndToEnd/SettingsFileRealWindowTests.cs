/*
 * Runs the real game window on an Xvfb display and checks which language it starts in and where a
 * chosen language is kept. One test writes a settings file, starts the program briefly and reads
 * the language from its log. The other works out click positions on a headless twin of the game,
 * clicks them in the real window, quits, and starts again on the same data folder to see the
 * choice hold.
 */
using Siegeworks.Game.Headless;
using Siegeworks.Tests.Menus;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>The machine's settings file as the real program reads and writes it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SettingsFileRealWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// Both variables are set because LC_ALL overrides LANG, so the locale of the machine running
    /// the tests cannot decide the result.
    /// </summary>
    private static readonly Dictionary<string, string> UkrainianSystem = new() { ["LANG"] = "uk_UA.UTF-8", ["LC_ALL"] = "uk_UA.UTF-8" };

    /// <summary>
    /// Rows go from the strongest source to the weakest: the command line beats the file, the file
    /// beats the system. "Klingon" is no language the game knows, so that row falls through to the
    /// system's Ukrainian just as an absent file does.
    /// </summary>
    [SkippableTheory]
    [InlineData("Japanese", "Russian", "Russian")]
    [InlineData("Japanese", null, "Japanese")]
    [InlineData(null, null, "Ukrainian")]
    [InlineData("Klingon", null, "Ukrainian")]
    public void The_start_language_is_the_command_lines_else_the_settings_else_the_systems(string? inSettings, string? commandLine, string played)
    {
        Xvfb.RequireOrSkip();
        using var data = new TemporaryFolder();
        string file = Path.Combine(data.Path, "configuration", "siegeworks", "settings.json");
        if (inSettings is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // With three dollar signs only triple braces interpolate, so the single braces stay as
            // JSON.
            File.WriteAllText(file, $$$"""{"format":"siegeworks-settings","version":1,"values":{"Language":"{{{inSettings}}}"}}""");
        }
        var environment = new Dictionary<string, string>(UkrainianSystem) { [DesktopProcess.ConfigurationVariable] = data.File("configuration") };
        List<string> arguments = ["--data-dir", data.Path, "--exit-after", "0.001"];
        if (commandLine is not null) arguments.AddRange(["--language", commandLine]);
        // Null stands for no file, so the comparison at the end also fails if a start creates one.
        // In the first row it shows that --language Russian leaves the stored Japanese alone.
        string? before = File.Exists(file) ? File.ReadAllText(file) : null;

        var run = DesktopProcess.Run(arguments, underXvfb: true, environment: environment);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.Contains($"Siegeworks started: language {played}", File.ReadAllText(data.File("siegeworks.log")), StringComparison.Ordinal);
        Assert.Equal(before, File.Exists(file) ? File.ReadAllText(file) : null);
    }

    [SkippableFact]
    public void A_language_chosen_in_the_settings_panel_with_the_mouse_is_the_one_the_next_start_plays_in()
    {
        Xvfb.RequireOrSkip("Xvfb", "xdotool");
        using var data = new TemporaryFolder();
        // Declared after the folder and before the windows: disposal runs in reverse, so a window
        // goes before the display it draws on, and the folder goes last.
        using var display = XServer.Start(Width, Height);
        // The twin is a first launch at the window's size in all but name, so the tutorial has to
        // be closed before the gear can be pressed, in the same order as the real clicks below.
        var twin = new HeadlessMatch(MenuFixture.Content, level: null, new MatchSetup { FirstLaunch = true, Seed = 1 });
        var close = TwinPoints.Of(twin, "Close tutorial");
        twin.PressWidget("Close tutorial");
        var gear = TwinPoints.Of(twin, "Settings button");
        twin.PressWidget("Settings button");
        twin.Host.Run(1f);
        var japanese = TwinPoints.Of(twin, "LanguageJapanese button");
        // The question is switched on directly, not through Escape, and a frame runs before its
        // button's place is read.
        twin.Host.Find("Quit question").SetActive(true);
        twin.Host.Frame();
        var quit = TwinPoints.Of(twin, "Quit question yes");
        string[] arguments = ["--windowed", $"{Width}x{Height}"];

        using (var first = new GameWindow(display, data.Path, arguments))
        {
            first.WaitForLog("start-up ms");
            // If the first start were already in Japanese, the check on the second start would
            // prove nothing.
            Assert.DoesNotContain("Siegeworks started: language Japanese", first.Log, StringComparison.Ordinal);
            // A click that comes early lands where it does nothing: on the tutorial's dimmer, or beside the panel.
            Assert.True(TwinPoints.Retry(() =>
            {
                TwinPoints.Tap(display, close, Height);
                Thread.Sleep(1000);
                TwinPoints.Tap(display, gear, Height);
                Thread.Sleep(1500);
                TwinPoints.Tap(display, japanese, Height);
                return TwinPoints.Eventually(() => Holds(first.SettingsFile, "\"Language\": \"Japanese\""), 4);
            }), $"the settings file never held the language chosen\n{first.Log}");
            // Esc closes the panel, then asks whether to quit.
            Assert.True(TwinPoints.Retry(() =>
            {
                display.Xdotool("key", "Escape");
                Thread.Sleep(1000);
                display.Xdotool("key", "Escape");
                Thread.Sleep(1000);
                TwinPoints.Tap(display, quit, Height);
                return TwinPoints.Eventually(() => first.Log.Contains("Siegeworks closed", StringComparison.Ordinal), 4);
            }, tries: 3), $"the program did not quit\n{first.Log}");
            // The first program must have ended before its log is deleted and a second one starts
            // on the same folder.
            Assert.Equal(0, first.WaitForExit());
        }
        // Out of the way, so that the next start's lines are the only ones read.
        File.Delete(data.File("siegeworks.log"));

        using var second = new GameWindow(display, data.Path, arguments);
        second.WaitForLog("start-up ms");

        Assert.Contains("Siegeworks started: language Japanese", second.Log, StringComparison.Ordinal);
        // The language belongs to the machine's settings file, so the player's progress must not
        // carry it as well.
        Assert.DoesNotContain("Language", File.ReadAllText(data.File("progress.json")), StringComparison.Ordinal);
        Assert.Contains("\"format\": \"siegeworks-settings\"", File.ReadAllText(second.SettingsFile), StringComparison.Ordinal);
    }

    /// <summary>
    /// The file may not exist until the program first saves, so existence is checked before
    /// reading.
    /// </summary>
    private static bool Holds(string file, string text) => File.Exists(file) && File.ReadAllText(file).Contains(text, StringComparison.Ordinal);
}
