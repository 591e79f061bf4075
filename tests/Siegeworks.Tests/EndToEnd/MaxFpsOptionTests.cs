/*
 * Starts the built program with one --max-fps value per case and judges it by exit code and error
 * text. Both tests run without a display, so a value that is taken shows itself by the program
 * getting as far as the missing display. A refused value ends the run with the bad usage code
 * instead.
 */
using System.Globalization;
using Siegeworks.Platform.Hosting;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>--max-fps takes a whole number of frames a second up to the highest cap, or 0 for none.</summary>
public sealed class MaxFpsOptionTests
{
    /// <summary>
    /// Going one past HighestRate keeps this case at the edge if the limit moves; 99999999999 is
    /// beyond what an int holds.
    /// </summary>
    public static TheoryData<string> NotCaps => ["-1", "sixty", "59.94", Text(FramePace.HighestRate + 1), "99999999999"];

    [Theory]
    [MemberData(nameof(NotCaps))]
    public void A_value_that_is_not_a_frame_cap_is_named_with_what_is_taken_and_ends_with_the_bad_usage_code(string value)
    {
        using var data = new TemporaryFolder();

        var run = DesktopProcess.Run(["--data-dir", data.Path, "--max-fps", value], withoutDisplay: true);

        Assert.Equal(DesktopProcess.ExitCodeFor("bad usage"), run.ExitCode);
        Assert.Contains($"--max-fps: '{value}'", run.Errors, StringComparison.Ordinal);
        Assert.Contains("0 for no cap", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(FramePace.HighestRate)]
    public void A_cap_from_0_to_the_highest_is_taken_and_the_program_goes_on_to_its_window(int cap)
    {
        using var data = new TemporaryFolder();

        var run = DesktopProcess.Run(["--data-dir", data.Path, "--max-fps", Text(cap)], withoutDisplay: true);

        Assert.Equal(DesktopProcess.ExitCodeFor("no display"), run.ExitCode);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
