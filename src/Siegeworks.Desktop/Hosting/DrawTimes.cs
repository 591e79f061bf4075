namespace Siegeworks.Desktop.Hosting;

/// <summary>When one frame's drawing reached each of its steps, in stopwatch ticks, and what it allocated.</summary>
/// <param name="Began">Before the world's passes.</param>
/// <param name="WorldDrawn">The world drawn, before the interface.</param>
/// <param name="Finished">The picture sent whole, and waited for when the renderer was asked to wait.</param>
/// <param name="Shown">The picture on screen.</param>
/// <param name="AllocatedBytes">Managed bytes allocated from the beginning to the finished picture.</param>
internal readonly record struct DrawTimes(long Began, long WorldDrawn, long Finished, long Shown, long AllocatedBytes);
