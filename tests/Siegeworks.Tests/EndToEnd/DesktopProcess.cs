using System.Diagnostics;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>Starts the built desktop program as a real process and collects what it says.</summary>
internal static class DesktopProcess
{
    private const string ProgramFile = "Siegeworks.Desktop.dll";

    /// <summary>Where the program keeps this machine's settings.</summary>
    public const string ConfigurationVariable = "XDG_CONFIG_HOME";

    /// <summary>Where the program keeps what it can work out again, such as the display it knows.</summary>
    public const string CacheVariable = "XDG_CACHE_HOME";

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

    /// <summary>Runs the program to its end; <c>xvfbServer</c> adds arguments for the Xvfb server (an extension to leave
    /// out), <c>environment</c> sets variables on top of the tests' own, <c>adjust</c> changes the start as a test
    /// needs (a variable taken away, another user, another folder to start in).</summary>
    /// <remarks>Unless <c>environment</c> names a configuration or cache folder, the run has a fresh one of its own: no
    /// test reads or writes the settings or caches of the machine it runs on.</remarks>
    public static Result Run(
        IEnumerable<string> arguments,
        bool underXvfb = false,
        bool withoutDisplay = false,
        int timeoutSeconds = 40,
        string xvfbServer = "",
        IReadOnlyDictionary<string, string>? environment = null,
        Action<ProcessStartInfo>? adjust = null)
    {
        using var configuration = environment?.ContainsKey(ConfigurationVariable) == true ? null : new TemporaryFolder();
        using var cache = environment?.ContainsKey(CacheVariable) == true ? null : new TemporaryFolder();
        var variables = new Dictionary<string, string>(environment ?? new Dictionary<string, string>());
        if (configuration is not null) variables[ConfigurationVariable] = configuration.Path;
        if (cache is not null) variables[CacheVariable] = cache.Path;
        var start = new ProcessStartInfo
        {
            FileName = underXvfb ? "xvfb-run" : DotnetHost(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            foreach (string a in new[] { "-a", "-s", $"{xvfbServer} -screen 0 1280x720x24".TrimStart() }) start.ArgumentList.Add(a);
            // Through env, so the variables reach the program and not the X server, whose OpenGL they could change.
            start.ArgumentList.Add("env");
            foreach (var (name, value) in variables) start.ArgumentList.Add($"{name}={value}");
            start.ArgumentList.Add(DotnetHost());
        }
        start.ArgumentList.Add(FindProgram());
        foreach (string a in arguments) start.ArgumentList.Add(a);
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        if (!underXvfb)
        {
            foreach (var (name, value) in variables) start.Environment[name] = value;
        }

        adjust?.Invoke(start);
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

    /// <summary>The exit code that the program's --help gives for the kind of end whose meaning starts with
    /// <paramref name="meaning"/>, so the tests check the codes the program tells its users.</summary>
    public static int ExitCodeFor(string meaning)
    {
        foreach (var (code, text) in HelpExitCodes.Value)
        {
            if (text.StartsWith(meaning, StringComparison.Ordinal)) return code;
        }
        throw new InvalidOperationException($"--help lists no exit code for '{meaning}'.");
    }

    private static readonly Lazy<List<(int Code, string Meaning)>> HelpExitCodes = new(() =>
    {
        var help = Run(["--help"], withoutDisplay: true);
        var codes = new List<(int, string)>();
        bool inList = false;
        foreach (string line in help.Output.Split('\n'))
        {
            if (line.StartsWith("Exit codes:", StringComparison.Ordinal)) inList = true;
            else if (inList && line.Trim() is { Length: > 0 } entry && entry.Split(' ', 2) is [var number, var meaning] && int.TryParse(number, out int code))
                codes.Add((code, meaning.Trim()));
            else if (inList) break;
        }
        return codes;
    });

    /// <summary>The dotnet host running these tests, so the program runs on the same runtime.</summary>
    internal static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
