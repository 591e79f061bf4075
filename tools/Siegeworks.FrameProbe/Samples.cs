/*
 * Makes the blank samples that a run fills, and takes the median of one figure over them
 * afterwards.
 */
namespace Siegeworks.FrameProbe;

internal static class Samples
{
    /// <summary>Made before the run, so the probe's own bookkeeping allocates nothing while it measures.</summary>
    public static FrameSample[] Make(int count)
    {
        var samples = new FrameSample[count];
        for (int i = 0; i < count; i++) samples[i] = new FrameSample();
        return samples;
    }

    /// <summary>
    /// Sorts a copy, so the samples keep their frame order; 1, 2, 4 and 9 give 3, and no samples
    /// give 0.
    /// </summary>
    public static double Median(FrameSample[] samples, Func<FrameSample, double> figure)
    {
        if (samples.Length == 0) return 0;
        var values = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++) values[i] = figure(samples[i]);
        Array.Sort(values);
        int mid = values.Length / 2;
        return values.Length % 2 == 1 ? values[mid] : 0.5 * (values[mid - 1] + values[mid]);
    }
}
