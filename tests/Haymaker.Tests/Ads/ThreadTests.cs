/*
 * Checks how work passes from network threads to the main thread through `ActionQueue`. Other
 * threads enqueue actions, and stepping the host drains them on the thread that built the stage.
 * The tests cover order, work added during a drain, which thread raises each network's events, and
 * how a failure on a network thread surfaces.
 */
using VANTIRO;
using static Haymaker.Tests.Ads.AdsStage;

namespace Haymaker.Tests.Ads;

public sealed class ThreadTests
{
    [Fact]
    public void WorkQueuedFromOtherThreadsRunsInTheNextFrameOnTheMainThreadInEachThreadsOrder()
    {
        using var stage = new AdsStage(Never(), Never(), Never(), Never());
        stage.Host.Step();
        // A plain list without a lock is enough because the queued actions append to it only while
        // the main thread drains.
        var ran = new List<(int Thread, int Item, int RanOn)>();
        ActionQueue queue = stage.Manager.max!.ExecuteOnMainThread;
        const int Threads = 8;
        const int Items = 200;
        var threads = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < Items; i++)
            {
                // A `for` variable is shared by the closures made in the loop; without this copy
                // they could see a later value of `i`.
                int item = i;
                queue.Enqueue(() => ran.Add((t, item, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first means all 1600 actions are queued before the step, so a single frame has
        // to run them.
        threads.ForEach(t => t.Join());
        Assert.Empty(ran);

        stage.Host.Step();

        Assert.Equal(Threads * Items, ran.Count);
        Assert.All(ran, r => Assert.Equal(stage.MainThread, r.RanOn));
        // Order is checked within each thread only, since the interleaving between threads is up
        // to the scheduler.
        for (int t = 0; t < Threads; t++)
        {
            Assert.Equal(Enumerable.Range(0, Items), ran.Where(r => r.Thread == t).Select(r => r.Item));
        }
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void WorkQueuedWhileTheQueueDrainsRunsInTheSameDrain()
    {
        var queue = new ActionQueue();
        var order = new List<int>();
        // The first action adds 1 and queues a third behind the one already waiting, so the drain
        // gives 1, 2, 3 and must not stop at the two actions it began with.
        queue.Enqueue(() =>
        {
            order.Add(1);
            queue.Enqueue(() => order.Add(3));
        });
        queue.Enqueue(() => order.Add(2));

        queue.Drain();

        Assert.Equal([1, 2, 3], order);
    }

    [Fact]
    public void TheNetworksRaiseTheirEventsOffTheMainThreadAndTheAdaptersHandleThemOnIt()
    {
        using var stage = new AdsStage(Sure(0.02), Sure(0.01)).Started();
        var max = stage.Manager.max!;
        var ironSource = stage.Manager.ironSource!;

        Assert.NotNull(max.Network.EventThreadId);
        Assert.NotEqual(stage.MainThread, max.Network.EventThreadId);
        Assert.NotEqual(stage.MainThread, ironSource.Network.EventThreadId);
        Assert.NotEqual(max.Network.EventThreadId, ironSource.Network.EventThreadId);
        // The table is the main thread's: the loads reached it through the adapters' queues.
        Assert.Equal([MaxKey, IronSourceKey], stage.Manager.RewardedAdCollection.Keys);
    }

    [Fact]
    public void AdmobAskedForMainThreadEventsRaisesThemOnIt()
    {
        using var stage = new AdsStage(Never(), Never(), Sure(0.005), Never()).Started(3);

        Assert.True(stage.Manager.admob!.IsRewardedAdReady());
        // No event thread was recorded, although the ready video above shows that the load was
        // answered.
        Assert.Null(stage.Manager.admob.Network.EventThreadId);
    }

    [Fact]
    public void AHandlerThatFailsOnTheNetworksThreadReachesTheMainThread()
    {
        using var stage = new AdsStage(Never(), Never(), Never(), Never()).Started();
        // Added after the first failure at about 0.6 s, so it is the retry's answer, at about 3.1
        // s, that throws; the 3 s run below reaches 5 s.
        stage.Manager.max!.Network.RewardedLoadFailed += (_, _) => throw new InvalidOperationException("handler broke");

        var failure = Assert.Throws<InvalidOperationException>(() => stage.Host.RunSeconds(3));

        // The exception is rethrown out of the host's run inside another one, so the handler's own
        // message is on the inner exception.
        Assert.Equal("handler broke", failure.InnerException?.Message);
    }

    private const string MaxKey = AdsManager.MaxKey;
    private const string IronSourceKey = AdsManager.IronSourceKey;
}
