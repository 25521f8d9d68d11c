using System.Diagnostics;
using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Bench;

/// <summary>Times and allocations of a run of frames, measured after a warm-up.</summary>
public sealed class FrameStats
{
    private readonly double[] _ms;
    private readonly long[] _bytes;

    private FrameStats(double[] ms, long[] bytes, int collections)
    {
        _ms = ms;
        Array.Sort(_ms);
        _bytes = bytes;
        AllocatedBytes = bytes.Sum();
        Gen0Collections = collections;
    }

    public long AllocatedBytes { get; }

    public int Gen0Collections { get; }

    public double BytesPerFrame => (double)AllocatedBytes / _ms.Length;

    public int Frames => _ms.Length;

    /// <summary>Frames that allocated anything: one-off events (a press, a win) show as a few, a steady cost as most.</summary>
    public int AllocatingFrames => _bytes.Count(b => b > 0);

    /// <summary>The most one frame allocated.</summary>
    public long LargestFrameBytes => _bytes.Length == 0 ? 0 : _bytes.Max();

    /// <summary>The frames (counted from 0 in the run) that allocated, with their bytes.</summary>
    public IEnumerable<(int Frame, long Bytes)> Allocations() =>
        _bytes.Select((bytes, frame) => (frame, bytes)).Where(f => f.bytes > 0);

    public double Percentile(double p) => FrameTimes.Percentile(_ms, p);

    /// <summary>Stats of times measured elsewhere, with no allocation figures.</summary>
    public static FrameStats FromSamples(double[] ms) => new(ms, new long[ms.Length], 0);

    public static FrameStats Measure(Action frame, int warmUp = 300, int frames = 600)
    {
        for (int i = 0; i < warmUp; i++)
        {
            frame();
        }
        var ms = new double[frames];
        var bytes = new long[frames];
        // A background collection ending mid-run voids this thread's allocation context and the counter then takes
        // the context's unused rest for allocated bytes; a blocking collection first leaves no rest to count.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        int collections = GC.CollectionCount(0);
        long last = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long now = GC.GetAllocatedBytesForCurrentThread();
            bytes[i] = now - last;
            last = now;
        }
        return new FrameStats(ms, bytes, GC.CollectionCount(0) - collections);
    }
}
