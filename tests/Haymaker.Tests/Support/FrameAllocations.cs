namespace Haymaker.Tests.Support;

/// <summary>
/// The bytes this thread allocated on each of a run of frames, kept in an array made beforehand, so a failure names
/// the frames that allocated and how much instead of one total.
/// </summary>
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
