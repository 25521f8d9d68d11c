using System.Diagnostics;
using Haymaker.App;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;

namespace Haymaker.Bench;

/// <summary>
/// The save frame: a headless frame whose end commits what a won level stores (the two level states, the level
/// reached, the coins and two quest counters) to a real profile file. The game saves at most once a frame at 60 Hz,
/// when the last save has long reached the disk; so each frame here starts once the previous save is on disk, and
/// besides the frame's own cost the bench times how long after the frame's end its values are on disk.
/// </summary>
public static class StoreBench
{
    public const int ValuesPerFrame = 6;

    private const int WarmUp = 100;
    private const int Frames = 600;

    public static (FrameStats Frame, FrameStats OnDisk, double BytesPerFrame) SavingEveryFrame()
    {
        string folder = Path.Combine(Path.GetTempPath(), "haymaker-bench-" + Environment.ProcessId);
        try
        {
            using var session = new GameSession(ProfileStore.Open(folder));
            var store = session.Engine.Store as SqliteKeyValueStore ?? throw new InvalidOperationException($"no durable store in {folder}");
            HeadlessHost host = session.Host;
            new SceneObject("Saver").AddComponent<Saver>();
            var frames = new double[Frames];
            var onDisk = new double[Frames];
            long bytes = 0;
            for (int i = -WarmUp; i < Frames; i++)
            {
                // Waiting for the writer between frames may allocate; settle the context so only the frame is counted
                // (see FrameStats.Measure).
                GC.Collect(0, GCCollectionMode.Forced, blocking: true);
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.Step();
                long ended = Stopwatch.GetTimestamp();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                store.WaitForSaves();
                if (store.SavedThrough != store.Commits)
                {
                    throw new InvalidOperationException($"frame {i} was not saved: {WhyNotSaved(store)}");
                }
                if (i >= 0)
                {
                    frames[i] = Stopwatch.GetElapsedTime(start, ended).TotalMilliseconds;
                    onDisk[i] = Stopwatch.GetElapsedTime(ended).TotalMilliseconds;
                    bytes += allocated;
                }
            }
            return (FrameStats.FromSamples(frames), FrameStats.FromSamples(onDisk), (double)bytes / Frames);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static void PrintRow()
    {
        (FrameStats frame, FrameStats onDisk, double bytes) = SavingEveryFrame();
        Console.WriteLine($"store  save frame p50 {frame.Percentile(0.5):0.0000} ms  p99 {frame.Percentile(0.99):0.0000} ms  "
            + $"{bytes:0} B/frame; on disk after p50 {onDisk.Percentile(0.5):0.000} ms  p99 {onDisk.Percentile(0.99):0.000} ms "
            + $"({ValuesPerFrame} values each frame, synchronous=FULL on the store's writer thread)");
    }

    /// <summary>
    /// The writer is idle when a frame starts here, so its commit hands the save over at once; a frame left unsaved
    /// means a save that failed (retried at the next commit, or never) or a writer wrongly taken for busy.
    /// </summary>
    private static string WhyNotSaved(SqliteKeyValueStore store) =>
        store.SavingImpossible is { } never ? $"saving cannot succeed ({never})"
        : store.LastCommitFailed ? $"the save failed and would be retried next frame ({store.LastFailure})"
        : store.HasUncommittedChanges ? "its changes were held back: the commit found the writer busy after it had finished"
        : "it changed nothing, so no save went out";

    private sealed class Saver : Component
    {
        private static readonly string[] Keys =
            ["LevelStatusKey0", "LevelStatusKey1", "LastLevelKey", "CoinKey", "QuestAmountWinLevel", "QuestAmountPassLevel"];

        protected internal override void Update()
        {
            int frame = (int)Clock.FrameCount;
            for (int i = 0; i < Keys.Length; i++)
            {
                Engine.Store.SetInt(Keys[i], frame + i);
            }
        }
    }
}
