using System.Diagnostics;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>Starts the built desktop program as a real process and collects what it says.</summary>
internal static class DesktopProcess
{
    private const string ProgramFile = "Siegeworks.Desktop.dll";

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The program built beside the tests, in the usual output layout or under --artifacts-path.</summary>
    public static string FindProgram()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var candidates = new List<string>();
        // <artifacts>/bin/Siegeworks.Tests/<pivot>/ → <artifacts>/bin/Siegeworks.Desktop/<pivot>/
        if (here.Parent is { Name: "Siegeworks.Tests", Parent: { } bin })
            candidates.Add(Path.Combine(bin.FullName, "Siegeworks.Desktop", here.Name, ProgramFile));
        // tests/Siegeworks.Tests/bin/<Configuration>/<tfm>/ → src/Siegeworks.Desktop/bin/<Configuration>/<tfm>/
        if (here.Parent?.Parent is { Name: "bin", Parent: { Name: "Siegeworks.Tests", Parent.Parent: { } root } } && here.Parent is { } configuration)
            candidates.Add(Path.Combine(root.FullName, "src", "Siegeworks.Desktop", "bin", configuration.Name, here.Name, ProgramFile));

        foreach (string path in candidates)
        {
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"The desktop program was not found beside the tests; looked at: {string.Join(", ", candidates)}");
    }

    public static Result Run(IEnumerable<string> arguments, bool underXvfb = false, bool withoutDisplay = false, int timeoutSeconds = 40)
    {
        var start = new ProcessStartInfo
        {
            FileName = underXvfb ? "xvfb-run" : DotnetHost(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", DotnetHost() }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(FindProgram());
        foreach (string a in arguments) start.ArgumentList.Add(a);
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not exit within {timeoutSeconds} s. Errors so far: {errors.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The dotnet host running these tests, so the program runs on the same runtime.</summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
