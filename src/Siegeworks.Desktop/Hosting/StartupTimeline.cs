using System.Diagnostics;
using System.Text;

namespace Siegeworks.Desktop.Hosting;

/// <summary>How long each step of the start took, for one line in the log once the first frame is on screen.</summary>
internal sealed class StartupTimeline
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly StringBuilder line = new();
    private long last;

    /// <summary>Closes the step that began at the previous mark (or at the start) under <paramref name="step"/>.</summary>
    public void Mark(string step)
    {
        long now = clock.ElapsedMilliseconds;
        line.Append(line.Length == 0 ? "" : ", ").Append(step).Append(' ').Append(now - last);
        last = now;
    }

    /// <summary>The steps in order and their total since the program's own code began, in milliseconds.</summary>
    public string Summary()
    {
        using var self = Process.GetCurrentProcess();
        long sinceLaunch = (long)(DateTime.Now - self.StartTime).TotalMilliseconds;
        long ours = clock.ElapsedMilliseconds;
        return $"start-up ms: {line}; {ours} in all, {sinceLaunch - ours} before that for the runtime";
    }
}
