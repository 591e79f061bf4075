/*
 * Drives HeapSettler through simulated frames and checks on which of them it settles. Process
 * stands in for the runtime: it holds a running total of allocated bytes that the settler reads,
 * and counts the settlings the settler asks for. Its Frames method adds bytes before each
 * EndFrame, and its frame numbers start again from 1 on every call while the settler keeps its
 * state.
 */
using Siegeworks.Platform.Hosting;

namespace Siegeworks.Tests.Engine;

public sealed class HeapSettlerTests
{
    /// <summary>A process whose frames allocate what the test says, and which counts the settlings.</summary>
    private sealed class Process
    {
        public long Allocated;
        public int Settlings;

        public HeapSettler Settler() => new(() => Allocated, () => Settlings++);

        /// <summary>Runs frames of <paramref name="bytesEach"/>; the frame numbers, from 1, on which it settled.</summary>
        public List<int> Frames(HeapSettler settler, int count, long bytesEach)
        {
            var settled = new List<int>();
            for (int i = 1; i <= count; i++)
            {
                Allocated += bytesEach;
                if (settler.EndFrame()) settled.Add(i);
            }
            return settled;
        }
    }

    [Fact]
    public void A_build_is_settled_once_the_frames_have_gone_quiet_and_only_once()
    {
        var process = new Process();
        var settler = process.Settler();

        Assert.Empty(process.Frames(settler, 1, HeapSettler.BuildUpBytes));
        // The build frame is not quiet itself, so the count starts with this call's first frame
        // and ends on frame QuietFrames. The remaining two thirds of the run must not settle
        // again.
        var settled = process.Frames(settler, 3 * HeapSettler.QuietFrames, bytesEach: 100);

        Assert.Equal([HeapSettler.QuietFrames], settled);
        Assert.Equal(1, process.Settlings);
    }

    [Theory]
    [InlineData(HeapSettler.QuietBytesPerFrame)]
    [InlineData(HeapSettler.QuietBytesPerFrame * 10)]
    public void Frames_that_keep_allocating_are_not_held_up(long bytesEach)
    {
        var process = new Process();
        var settler = process.Settler();

        // The run is long enough to pass BuildUpBytes and then a whole quiet period, so only the
        // allocation rate holds settling back. Exactly QuietBytesPerFrame already counts as busy.
        Assert.Empty(process.Frames(settler, (int)(HeapSettler.BuildUpBytes / bytesEach) + HeapSettler.QuietFrames, bytesEach));
        // Once the allocating stops, what it built up is settled.
        Assert.Equal([HeapSettler.QuietFrames], process.Frames(settler, 2 * HeapSettler.QuietFrames, bytesEach: 0));
    }

    [Fact]
    public void Play_that_allocates_little_is_never_settled_until_it_adds_up_to_a_build()
    {
        var process = new Process();
        var settler = process.Settler();
        long perFrame = HeapSettler.QuietBytesPerFrame - 1;
        // Integer division rounds down, so one more frame carries the total past the threshold.
        int framesToBuildUp = (int)(HeapSettler.BuildUpBytes / perFrame) + 1;

        var settled = process.Frames(settler, framesToBuildUp + 1, perFrame);

        Assert.Equal([framesToBuildUp], settled);
    }
}
