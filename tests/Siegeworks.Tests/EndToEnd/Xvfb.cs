namespace Siegeworks.Tests.EndToEnd;

/// <summary>Whether the window tests can run here: they need Xvfb (and some, xdotool); on CI their absence is a failure.</summary>
internal static class Xvfb
{
    public static void RequireOrSkip(params string[] tools)
    {
        string[] needed = tools.Length == 0 ? ["xvfb-run"] : tools;
        foreach (string tool in needed)
        {
            if (IsInstalled(tool)) continue;
            string missing = $"{tool} is not installed, so the real-window test cannot run (install xvfb, xdotool and libgl1-mesa-dri).";
            if (Environment.GetEnvironmentVariable("CI") == "true") Assert.Fail(missing + " CI requires it.");
            Skip.If(true, missing);
        }
    }

    private static bool IsInstalled(string tool)
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, tool))) return true;
        }
        return false;
    }
}
