using Siegeworks.Platform.Services;

namespace Siegeworks.Desktop.Hosting;

/// <summary>A log for what is said before the log opens: it holds the lines, then hands them, and every line after
/// them, to the log it is given.</summary>
internal sealed class PendingLog : ILog
{
    private readonly Lock gate = new();
    private readonly List<Action<ILog>> held = [];
    private ILog? target;

    public void Info(string message) => Say(log => log.Info(message));

    public void Warn(string message) => Say(log => log.Warn(message));

    public void Error(string message) => Say(log => log.Error(message));

    public void HandTo(ILog log)
    {
        lock (gate)
        {
            foreach (var line in held) line(log);
            held.Clear();
            target = log;
        }
    }

    private void Say(Action<ILog> line)
    {
        lock (gate)
        {
            if (target is null) held.Add(line);
            else line(target);
        }
    }
}
