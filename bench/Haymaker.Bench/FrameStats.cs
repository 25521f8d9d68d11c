using System.Diagnostics;
using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Bench;

/// <summary>Times and allocations of a run of frames, measured after a warm-up.</summary>
public sealed class FrameStats
{
    private readonly double[] _ms;

    private FrameStats(double[] ms, long bytes, int collections)
    {
        _ms = ms;
        Array.Sort(_ms);
        AllocatedBytes = bytes;
        Gen0Collections = collections;
    }

    public long AllocatedBytes { get; }

    public int Gen0Collections { get; }

    public double BytesPerFrame => (double)AllocatedBytes / _ms.Length;

    public double Percentile(double p) => FrameTimes.Percentile(_ms, p);

    /// <summary>Stats of times measured elsewhere, with no allocation figures.</summary>
    public static FrameStats FromSamples(double[] ms) => new(ms, 0, 0);

    public static FrameStats Measure(Action frame, int warmUp = 300, int frames = 600)
    {
        for (int i = 0; i < warmUp; i++)
        {
            frame();
        }
        var ms = new double[frames];
        // A background collection ending mid-run voids this thread's allocation context and the counter then takes
        // the context's unused rest for allocated bytes; a blocking collection first leaves no rest to count.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return new FrameStats(ms, bytes, GC.CollectionCount(0) - collections);
    }
}
