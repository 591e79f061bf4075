using System.Diagnostics.CodeAnalysis;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The display check, run on a worker while the command line is read; its answer is taken just before the
/// window opens.</summary>
/// <remarks>Most of the check is the graphics driver loading, which the window would otherwise wait for. Nothing
/// else talks to the X server meanwhile, and the connection it opens passes to the main thread whole, through the
/// task's completion. It is always waited for before the program ends, so the process never exits while the driver is
/// still loading.</remarks>
internal sealed class PendingDisplayCheck : IDisposable
{
    private readonly Task<(DisplayCheck? Check, string? Problem)> checking =
        Task.Run(() => DisplayCheck.TryOpen(KnownDisplay.ForThisUser(), out var check, out string? problem) ? (check, null) : ((DisplayCheck?)null, problem));

    /// <summary>Waits for the check; the caller owns the connection it returns.</summary>
    public bool TryTake([NotNullWhen(true)] out DisplayCheck? check, [NotNullWhen(false)] out string? problem)
    {
        (check, problem) = checking.GetAwaiter().GetResult();
        return check is not null;
    }

    /// <summary>Waits for the check and lets its connection go if nobody took it.</summary>
    public void Dispose()
    {
        Task.WaitAny(checking);
        if (checking.IsCompletedSuccessfully) checking.Result.Check?.Dispose();
    }
}
