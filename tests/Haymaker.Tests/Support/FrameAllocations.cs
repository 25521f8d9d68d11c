namespace Haymaker.Tests.Support;

/// <summary>
/// The bytes this thread allocated on each of a run of frames, kept in an array made beforehand, so a failure names
/// the frames that allocated and how much instead of one total.
/// </summary>
/// <remarks>
/// The thread's counter is its allocation context's bytes less the context's unused rest. When a background
/// collection ends its mark phase it voids every thread's context without taking that rest off, so a thread that
/// allocates nothing still sees its counter jump by the rest (up to one 8 KB allocation quantum) in whichever frame
/// the collection happens to end. A blocking collection hands the rest back properly and leaves the context empty,
/// so one just before the frames makes the counter move only when a frame really allocates.
/// </remarks>
public sealed class FrameAllocations
{
    private readonly long[] _bytes;

    private FrameAllocations(int frames)
    {
        _bytes = new long[frames];
    }

    public long Total => _bytes.Sum();

    public static FrameAllocations Measure(int frames, Action frame)
    {
        var run = new FrameAllocations(frames);
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        long last = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            frame();
            long now = GC.GetAllocatedBytesForCurrentThread();
            run._bytes[i] = now - last;
            last = now;
        }
        return run;
    }

    public void AssertNone()
    {
        if (Total != 0)
        {
            Assert.Fail(ToString());
        }
    }

    public override string ToString()
    {
        IEnumerable<string> frames = _bytes.Select((bytes, frame) => (bytes, frame)).Where(f => f.bytes != 0).Select(f => $"frame {f.frame}: {f.bytes} B");
        return $"{Total} B allocated over {_bytes.Length} frames ({string.Join(", ", frames)})";
    }
}
