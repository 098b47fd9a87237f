/*
 * Times an action frame by frame and counts the bytes it allocates, pooling repeated calls to Add
 * into one series for medians and percentiles.
 */
using System.Diagnostics;

namespace Tallowfen.Tools;

/// <summary>The time and the allocation of a series of frames.</summary>
internal sealed class FrameSamples
{
    private readonly List<double> milliseconds = new(100_000);
    private long bytes;

    public double Median => Percentile(50);
    public double BytesPerFrame => (double)bytes / milliseconds.Count;

    public static FrameSamples Of(int frames, Action frame)
    {
        var samples = new FrameSamples();
        samples.Add(frames, frame);
        return samples;
    }

    public void Add(int frames, Action frame)
    {
        for (var i = 0; i < frames; i++)
        {
            // Counts this thread only: allocations made by background work are left out.
            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            frame();
            var elapsed = Stopwatch.GetElapsedTime(started);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            milliseconds.Add(elapsed.TotalMilliseconds);
        }
    }

    /// <summary>
    /// Takes the sample at the rank rounded down, with no interpolation: of 600 samples, the 99th
    /// percentile is index 593 (599 * 0.99 = 593.01). It throws if there are no samples.
    /// </summary>
    public double Percentile(double percent) =>
        milliseconds.Order().ElementAt((int)((milliseconds.Count - 1) * percent / 100));
}
