namespace Siegeworks.Platform.Hosting;

/// <summary>The last frames the loop ran, oldest first, in a ring of fixed size.</summary>
/// <remarks>Recorded every frame whether or not anything shows it, so the developer overlay has the seconds before
/// it was opened; a record is two numbers written into the ring, so a steady frame allocates nothing.</remarks>
public sealed class FrameHistory
{
    /// <summary>Frames kept: a few seconds at up to about 240 frames a second.</summary>
    public const int Capacity = 512;

    private readonly FrameRecord[] ring = new FrameRecord[Capacity];
    private int oldest;

    /// <summary>Frames kept so far, up to <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>A kept frame: 0 is the oldest, <see cref="Count"/> − 1 the newest.</summary>
    public FrameRecord this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            int at = oldest + index;
            return ring[at < Capacity ? at : at - Capacity];
        }
    }

    /// <summary>Keeps a new frame as the newest, letting the oldest go once the ring is full.</summary>
    public void Record(FrameRecord frame)
    {
        if (Count < Capacity)
        {
            ring[Count++] = frame;
            return;
        }
        ring[oldest] = frame;
        oldest = oldest + 1 < Capacity ? oldest + 1 : 0;
    }
}
