using System.Diagnostics;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>The program under whatever locale the environment names, with no other locale variable set.</summary>
public sealed class LocaleTests
{
    /// <summary>The variables the runtime reads the locale from; each case sets one of them alone.</summary>
    public static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>Values that name no culture the runtime knows.</summary>
    public static readonly TheoryData<string, string> Unreadable = new()
    {
        { "LANG", "en_US:UTF-8" },
        { "LANG", "@" },
        { "LANG", "_" },
        { "LANG", ";" },
        { "LANG", "x@y" },
        { "LC_ALL", "@@@;;;" },
        { "LC_MESSAGES", "@" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Help_is_given_under_a_locale_the_runtime_cannot_name(string variable, string value)
    {
        var run = RunHelp(variable, value);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.Contains("--language", run.Output, StringComparison.Ordinal);
    }

    // The command line library writes its own headings in the UI culture, so they show the language the program took.
    [Theory]
    [InlineData("LANG", "ja_JP.UTF-8", "使用法:")]
    [InlineData("LANG", "zh_TW", "使用方式:")]
    [InlineData("LANG", "ru_RU.UTF-8", "Использование:")]
    [InlineData("LC_MESSAGES", "ja_JP.UTF-8", "使用法:")]
    public void A_real_locale_still_gives_its_language(string variable, string value, string usageHeading)
    {
        var run = RunHelp(variable, value);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.Contains(usageHeading, run.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_game_plays_and_quits_under_a_locale_the_runtime_cannot_name()
    {
        Xvfb.RequireOrSkip();
        using var data = new TemporaryFolder();

        var run = DesktopProcess.Run(
            ["--data-dir", data.Path, "--level", "0", "--exit-after", "1"],
            underXvfb: true, environment: new Dictionary<string, string> { ["LANG"] = "@" }, adjust: WithoutLocale);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; errors:\n{run.Errors}");
        Assert.Contains("Siegeworks closed", File.ReadAllText(data.File("siegeworks.log")), StringComparison.Ordinal);
    }

    private static DesktopProcess.Result RunHelp(string variable, string value) =>
        DesktopProcess.Run(["--help"], withoutDisplay: true, adjust: start =>
        {
            WithoutLocale(start);
            start.Environment[variable] = value;
        });

    /// <summary>Takes the tests' own locale away, so the case's variable is all the program reads.</summary>
    private static void WithoutLocale(ProcessStartInfo start)
    {
        foreach (string name in LocaleVariables) start.Environment.Remove(name);
    }
}
