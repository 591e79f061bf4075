namespace Siegeworks.Tests.EndToEnd;

/// <summary>Whether the window tests can run here: they need xvfb-run; on CI its absence is a failure.</summary>
internal static class Xvfb
{
    public static void RequireOrSkip()
    {
        if (IsInstalled()) return;
        const string missing = "xvfb-run is not installed, so the real-window test cannot run (install xvfb and libgl1-mesa-dri).";
        if (Environment.GetEnvironmentVariable("CI") == "true") Assert.Fail(missing + " CI requires it.");
        Skip.If(true, missing);
    }

    private static bool IsInstalled()
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, "xvfb-run"))) return true;
        }
        return false;
    }
}
