using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Siegeworks.Game;
using Siegeworks.Game.Content;

namespace Siegeworks.Desktop.Hosting;

/// <summary>The game's content, loaded, checked and made ready on a worker thread while the window opens.</summary>
/// <remarks>Loading touches no window and no GPU, so nothing of it has to wait for the main thread; the main thread
/// takes the finished content once the window is up, and the task's completion hands it over whole.</remarks>
internal sealed class BackgroundContent
{
    private readonly Task<GameContent> loading;
    private long milliseconds;

    private BackgroundContent(string directory) => loading = Task.Run(() =>
    {
        var clock = Stopwatch.StartNew();
        var content = SiegeworksGame.LoadContent(directory);
        content.Prepare();
        milliseconds = clock.ElapsedMilliseconds;
        return content;
    });

    /// <summary>How long the worker took, once <see cref="TryTake"/> has returned.</summary>
    public long Milliseconds => milliseconds;

    public static BackgroundContent Start(string directory) => new(directory);

    /// <summary>Waits for the content; false, with the reason, when it is broken. Any other error is rethrown as it was.</summary>
    public bool TryTake([NotNullWhen(true)] out GameContent? content, [NotNullWhen(false)] out ContentException? broken)
    {
        try
        {
            content = loading.GetAwaiter().GetResult();
            broken = null;
            return true;
        }
        catch (ContentException e)
        {
            content = null;
            broken = e;
            return false;
        }
    }
}
