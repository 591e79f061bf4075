namespace Siegeworks.Tests.EndToEnd;

/// <summary>A bad value pasted in by mistake, kilobytes long, is named in a line a player can read.</summary>
public sealed class LongOptionValueTests
{
    private const int PastedLength = 10_000;
    private const int ReadableLength = 500;

    [Theory]
    [InlineData("--language")]
    [InlineData("--windowed")]
    [InlineData("--seed")]
    [InlineData("--level")]
    [InlineData("--max-fps")]
    [InlineData("--exit-after")]
    public void A_kilobytes_long_bad_value_is_cut_in_the_message_that_names_it(string option)
    {
        using var data = new TemporaryFolder();

        var run = DesktopProcess.Run(["--data-dir", data.Path, option, new string('x', PastedLength)], withoutDisplay: true);

        Assert.Equal(DesktopProcess.ExitCodeFor("bad usage"), run.ExitCode);
        Assert.Contains($"{option}: 'xxxx", run.Errors, StringComparison.Ordinal);
        Assert.InRange(run.Errors.Length, 1, ReadableLength);
    }
}
