namespace Siegeworks.Platform.Hosting;

/// <summary>Hands back to the system the memory that building a scene left behind, once the frames have gone quiet.</summary>
/// <remarks>Building the menus or a level allocates megabytes that are garbage a moment later, and the collector keeps
/// the room they took; steady play allocates nothing, so without a nudge that room stays taken for the whole session.
/// One compacting collection that gives back what is free costs a frame about 15 ms, so it waits until a build is over:
/// <see cref="QuietFrames"/> frames in a row, each allocating less than <see cref="QuietBytesPerFrame"/>.</remarks>
public sealed class HeapSettler
{
    /// <summary>What must have been allocated since the last settling for another to be worth a frame.</summary>
    public const long BuildUpBytes = 4L << 20;

    public const long QuietBytesPerFrame = 32L << 10;

    public const int QuietFrames = 30;

    private readonly Func<long> allocatedBytes;
    private readonly Action settle;
    private long settledAt;
    private long lastFrameAt;
    private int quietFrames;

    /// <param name="allocatedBytes">Everything the process has allocated so far.</param>
    /// <param name="settle">Collects and gives the free memory back.</param>
    public HeapSettler(Func<long> allocatedBytes, Action settle)
    {
        this.allocatedBytes = allocatedBytes;
        this.settle = settle;
    }

    /// <summary>The settler of this process's own heap; <paramref name="alsoSettle"/> runs after each collection.</summary>
    public static HeapSettler OfThisProcess(Action alsoSettle) => new(
        () => GC.GetTotalAllocatedBytes(precise: false),
        () =>
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            alsoSettle();
        });

    /// <summary>Called once a frame, between frames; true when it settled the heap in this call.</summary>
    public bool EndFrame()
    {
        long now = allocatedBytes();
        quietFrames = now - lastFrameAt < QuietBytesPerFrame ? quietFrames + 1 : 0;
        lastFrameAt = now;
        if (quietFrames < QuietFrames || now - settledAt < BuildUpBytes) return false;
        settle();
        settledAt = lastFrameAt = allocatedBytes();
        quietFrames = 0;
        return true;
    }
}
