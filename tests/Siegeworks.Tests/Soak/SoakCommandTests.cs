/*
 * Tests how SoakCommand.Run treats its arguments without playing a match. The private Run helper
 * hands it two string writers and a delegate that notes the options and returns 0, so a null
 * Played means that the command stopped before play began.
 */
using Siegeworks.Soak;

namespace Siegeworks.Tests.Soak;

/// <summary>The soak's command line, with a stand-in for the minutes of play it would start.</summary>
public sealed class SoakCommandTests
{
    /// <summary>
    /// In the last case --help follows a valid option, and it must still win over the matches asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--matches", "5000", "--help")]
    public void Help_lists_the_options_and_plays_nothing(params string[] args)
    {
        var run = Run(args);

        Assert.Equal(0, run.ExitCode);
        Assert.Null(run.Played);
        Assert.Contains("--matches N", run.Output, StringComparison.Ordinal);
        Assert.Contains("--seed S", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first text is what the error must name; the rest is the command line. "--matches" alone
    /// lacks its number, 0 matches is refused, and "one" is not a number.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("1000", "1000")]
    [InlineData("--matches", "--matches")]
    [InlineData("--matches", "--matches", "0")]
    [InlineData("--seed", "--seed", "one")]
    public void A_bad_command_line_is_named_and_plays_nothing(string named, params string[] args)
    {
        var run = Run(args);

        Assert.Equal(SoakCommand.BadUsage, run.ExitCode);
        Assert.Null(run.Played);
        Assert.Contains(named, run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void The_matches_and_the_seed_given_are_played_and_the_rest_keep_their_defaults()
    {
        var defaults = new SoakOptions();

        // SoakOptions compares by value, so an option that changed without being given would fail
        // these comparisons.
        Assert.Equal(defaults, Run([]).Played);
        Assert.Equal(defaults with { Matches = 5000, Seed = -3 }, Run(["--matches", "5000", "--seed", "-3"]).Played);
        Assert.Equal(defaults with { Seed = 7 }, Run(["--seed", "7"]).Played);
    }

    private static (int ExitCode, string Output, string Errors, SoakOptions? Played) Run(string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        SoakOptions? played = null;
        int code = SoakCommand.Run(args, output, errors, options =>
        {
            played = options;
            return 0;
        });
        return (code, output.ToString(), errors.ToString(), played);
    }
}
