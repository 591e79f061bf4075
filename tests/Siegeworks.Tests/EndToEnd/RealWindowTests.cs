/*
 * Runs the built program to its end in a separate process and checks what it leaves behind: exit
 * code, error text, log, saved progress and screenshots. One test compares a level's picture with
 * the menus' picture to tell that the world was drawn. The others provoke a bad option, an
 * unusable data folder or a missing display and expect each to be named and to end with its own
 * code. Tests that need Xvfb are skipped where it is missing; the rest run without a display.
 */
using System.Text.Json;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>The built program run as a player would run it, in a real window under Xvfb.</summary>
public sealed class RealWindowTests
{
    [SkippableFact]
    public void The_game_opens_a_window_draws_the_world_saves_progress_and_quits_cleanly()
    {
        Xvfb.RequireOrSkip();
        using var data = new TemporaryFolder();
        string shot = data.File("shot.png");

        var run = DesktopProcess.Run(
            ["--data-dir", data.Path, "--windowed", "1280x720", "--level", "0", "--seed", "7", "--exit-after", "3", "--screenshot", shot],
            underXvfb: true);

        // The exit code is checked before any file, so a failed start is reported with the
        // program's own errors and not as a missing screenshot.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot; errors:\n{run.Errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        string progress = data.File("progress.json");
        Assert.True(File.Exists(progress), "the game wrote no progress.json");
        // Parsing throws on a file that is empty or cut short, so this also shows that the save
        // was written whole.
        using var saved = JsonDocument.Parse(File.ReadAllText(progress));
        Assert.Equal(JsonValueKind.Object, saved.RootElement.ValueKind);
        Assert.Contains("Siegeworks started", File.ReadAllText(data.File("siegeworks.log")), StringComparison.Ordinal);

        // The menus see no further than the sky: where they leave it bare, the level shows the land and what stands
        // on it, in many colours, where a world not drawn would leave the menus' sky or one flat colour.
        string menuShot = data.File("menus.png");
        // Without --level the program stays at the menus. The window size is the same as in the
        // first run because ChangedShare reads both pictures at the same coordinates.
        var menus = DesktopProcess.Run(["--data-dir", data.Path, "--windowed", "1280x720", "--seed", "7", "--exit-after", "3", "--screenshot", menuShot], underXvfb: true);
        Assert.True(menus.ExitCode == 0 && File.Exists(menuShot), $"exit code {menus.ExitCode} at the menus; errors:\n{menus.Errors}");
        var menuImage = PngImage.Read(menuShot);
        foreach (var side in BareSkyOfTheMenus)
        {
            // Two checks are needed: a world replaced by one flat colour could still differ from
            // the sky, and only the colour count would catch it.
            double changed = image.ChangedShare(menuImage, side);
            Assert.True(changed > 0.5, $"only {changed:P0} of {side} differs from the menus' sky: the world was not drawn");
            Assert.True(DistinctColours(image, side) >= 12, $"{side} is nearly flat: the world was not drawn");
        }
    }

    private static int DistinctColours(PngImage image, (float X0, float Y0, float X1, float Y1) area)
    {
        // Every seventh pixel each way is enough here: the left strip of a 1280x720 picture gives
        // about 22 by 34 samples.
        var seen = new HashSet<int>();
        for (int y = (int)(image.Height * area.Y0); y < (int)(image.Height * area.Y1); y += 7)
        {
            for (int x = (int)(image.Width * area.X0); x < (int)(image.Width * area.X1); x += 7)
            {
                var (r, g, b) = image.GetPixel(x, y);
                // Only the upper four bits of each channel are kept, so slight shading does not
                // pass for a new colour: 200 and 207 fall together, 208 does not. The three are
                // packed into one number, (200, 100, 50) becoming 12, 6, 3 and so 0xC63.
                seen.Add((r >> 4) << 8 | (g >> 4) << 4 | (b >> 4));
            }
        }
        return seen.Count;
    }

    /// <summary>Strips beside the map, below the horizon, that the menus leave to the sky, as shares of the picture;
    /// clear of the buttons of both screens and of the level's force bar.</summary>
    private static readonly (float X0, float Y0, float X1, float Y1)[] BareSkyOfTheMenus = [(0.1f, 0.45f, 0.22f, 0.78f), (0.84f, 0.45f, 0.97f, 0.78f)];

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("plain file", "XWayland")]
    public void Without_an_X_display_the_program_says_so_and_ends_with_the_no_display_code(string? wayland, string said)
    {
        using var data = new TemporaryFolder();
        var environment = new Dictionary<string, string>();
        // With null the variable is not set here and the message is about DISPLAY. Otherwise it
        // names an existing file by its full path, and the message must point to XWayland.
        if (wayland is not null)
        {
            File.WriteAllText(data.File("wayland-0"), wayland);
            environment["WAYLAND_DISPLAY"] = data.File("wayland-0");
        }

        var run = DesktopProcess.Run(["--data-dir", data.Path, "--exit-after", "1"], withoutDisplay: true, environment: environment);

        Assert.True(run.ExitCode == DesktopProcess.ExitCodeFor("no display"), $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.Contains("no display", run.Errors, StringComparison.Ordinal);
        Assert.Contains(said, run.Errors, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("-extension GLX", null, "no GLX extension")]
    [InlineData("", "LIBGL_DRIVERS_PATH", "no OpenGL 3.3")]
    public void A_display_without_the_OpenGL_the_window_needs_is_named_and_ends_with_the_no_display_code(string xvfbServer, string? unsetDriverVariable, string said)
    {
        Xvfb.RequireOrSkip();
        using var data = new TemporaryFolder();
        var environment = new Dictionary<string, string>();
        // A driver folder that does not exist leaves the display without the driver that draws with OpenGL 3.3.
        if (unsetDriverVariable is not null) environment[unsetDriverVariable] = data.File("no-drivers");

        // One case takes GLX away through the server's own option, the other leaves the server as
        // it is and misdirects the driver lookup. Both end with the same code, so only the message
        // tells them apart.
        var run = DesktopProcess.Run(["--data-dir", data.Path, "--exit-after", "1"], underXvfb: true, xvfbServer: xvfbServer, environment: environment);

        Assert.True(run.ExitCode == DesktopProcess.ExitCodeFor("no display"), $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.Contains(said, run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_and_ends_with_its_own_code()
    {
        using var data = new TemporaryFolder();
        File.WriteAllText(data.File("taken"), "a file, not a folder");
        // A folder cannot be made beneath a plain file, whatever rights the tests run with, so
        // this fails the same way under an administrator account.
        string folder = Path.Combine(data.File("taken"), "siegeworks");

        var run = DesktopProcess.Run(["--data-dir", folder, "--exit-after", "1"], withoutDisplay: true);

        // There is no display either, so this code also shows that the data folder is dealt with
        // before the display is.
        Assert.Equal(DesktopProcess.ExitCodeFor("the data folder"), run.ExitCode);
        Assert.Contains(folder, run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases cover an unknown option, values that cannot be read, and values that read well but
    /// lie out of range, such as 100x100 or level -1.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option", null, "--no-such-option")]
    [InlineData("--windowed", "huge", "--windowed")]
    [InlineData("--windowed", "100x100", "--windowed")]
    [InlineData("--language", "Klingon", "--language")]
    [InlineData("--seed", "seven", "--seed")]
    [InlineData("--level", "-1", "--level")]
    [InlineData("--level", "100000", "--level")]
    [InlineData("--exit-after", "0", "--exit-after")]
    public void A_bad_option_is_named_and_ends_with_the_bad_usage_code(string option, string? value, string named)
    {
        using var data = new TemporaryFolder();
        List<string> arguments = ["--data-dir", data.Path, option];
        // A null value is left out altogether; an empty string would reach the program as an
        // argument of its own.
        if (value is not null) arguments.Add(value);

        var run = DesktopProcess.Run(arguments, withoutDisplay: true);

        Assert.Equal(DesktopProcess.ExitCodeFor("bad usage"), run.ExitCode);
        Assert.Contains(named, run.Errors, StringComparison.Ordinal);
        // Options must be refused before a display is looked for, or the player would be told of
        // two troubles at once.
        Assert.DoesNotContain("no display", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option_and_a_distinct_exit_code_for_each_kind_of_end()
    {
        var run = DesktopProcess.Run(["--help"], withoutDisplay: true);

        Assert.Equal(0, run.ExitCode);
        foreach (string option in new[] { "--data-dir", "--windowed", "--fullscreen", "--language", "--seed", "--level", "--max-fps", "--exit-after", "--screenshot" })
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
        // The clean end must stay first, as codes[0] is the one expected to be 0.
        string[] kinds = ["played and quit", "bad usage", "no display", "broken content", "the data folder", "an unexpected error"];
        var codes = kinds.Select(DesktopProcess.ExitCodeFor).ToList();
        Assert.Equal(0, codes[0]);
        // Two kinds sharing a code would leave five distinct values for six kinds.
        Assert.Equal(kinds.Length, codes.Distinct().Count());
    }
}
