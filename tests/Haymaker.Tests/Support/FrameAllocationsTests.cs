namespace Haymaker.Tests.Support;

public sealed class FrameAllocationsTests
{
    [Fact]
    public void ABackgroundCollectionEndingInAFrameIsNoAllocation()
    {
        // Enough live objects that the background mark phase is still running when this thread allocates below.
        var live = new object[200_000];
        for (int i = 0; i < live.Length; i++)
        {
            live[i] = new object[2];
        }
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        // Leaves this thread's allocation context part used while the collection marks.
        live[0] = new object();

        // A blocking collection waits for the background one to end, so it ends inside the frame.
        FrameAllocations run = FrameAllocations.Measure(1, () => GC.Collect(2, GCCollectionMode.Forced, blocking: true));

        run.AssertNone();
        GC.KeepAlive(live);
    }

    [Fact]
    public void AFrameThatAllocatesIsNamedWithItsBytes()
    {
        object? kept = null;

        FrameAllocations run = FrameAllocations.Measure(3, () => kept ??= new byte[1000]);

        Assert.Equal(1024, run.Total);
        Assert.Equal("1024 B allocated over 3 frames (frame 0: 1024 B)", run.ToString());
        Assert.NotNull(kept);
    }
}
