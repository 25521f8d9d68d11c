/*
 * Stops the store's writer thread at a known point, commits from the test thread meanwhile, then
 * releases the writer and checks what was saved. One test holds it in the AfterSave callback, the
 * other in SQLite's commit hook. The release event stays set once signalled, so later saves pass
 * straight through.
 */
using Haymaker.Platform.Storage;
using SQLitePCL;

namespace Haymaker.Tests.Platform.Storage;

/// <summary>The hand-over between a frame's commit and the writer thread, with the writer held at chosen points.</summary>
public sealed class StoreWriterTests
{
    private static SqliteKeyValueStore OpenStore(TempFolder folder)
        => Assert.IsType<SqliteKeyValueStore>(ProfileStore.Open(folder.Path));

    [Fact]
    public void ACommitRightAfterASaveIsReportedFinishedHandsItsChangesOverAtOnce()
    {
        using var folder = new TempFolder();
        using var release = new ManualResetEventSlim(false);
        using (SqliteKeyValueStore store = OpenStore(folder))
        {
            // The writer thread stalls just after it reports a save finished, as a busy machine may stall it.
            store.Writer.AfterSave = release.Wait;
            store.SetInt("coins", 1);
            store.Commit();
            // Returns although the writer is still stuck in AfterSave, because the save itself
            // already counts as finished.
            store.WaitForSaves();

            store.SetInt("coins", 2);
            store.Commit();
            // Read before the release, so it shows that the hand-over did not need the writer to
            // move on.
            bool handedOver = !store.HasUncommittedChanges;
            release.Set();
            store.WaitForSaves();

            Assert.True(handedOver);
            Assert.Equal(store.Commits, store.SavedThrough);
            Assert.False(store.LastCommitFailed);
            store.Writer.AfterSave = null;
        }

        using SqliteKeyValueStore reopened = OpenStore(folder);
        Assert.Equal(2, reopened.GetInt("coins"));
    }

    [Fact]
    public void ChangesMadeWhileASaveIsWrittenGoOutWithTheNextCommit()
    {
        using var folder = new TempFolder();
        using var inCommit = new SemaphoreSlim(0);
        using var release = new ManualResetEventSlim(false);
        using (SqliteKeyValueStore store = OpenStore(folder))
        {
            // Runs on the writer thread inside the save's COMMIT: the save stays in flight until released.
            raw.sqlite3_commit_hook(store.Connection.Handle, _ =>
            {
                inCommit.Release();
                release.Wait();
                return 0;
            }, null);
            store.SetInt("coins", 1);
            store.Commit();
            // Without this wait the next changes might be made before the first save has begun,
            // and could then join it.
            inCommit.Wait();

            store.SetInt("coins", 2);
            store.SetInt("level", 7);
            store.Commit();
            // The second Commit returns without waiting for the busy writer and leaves its changes
            // pending in the store.
            bool heldBack = store.Writer.IsBusy && store.HasUncommittedChanges;
            release.Set();
            store.WaitForSaves();
            Assert.True(heldBack);
            // Only the first commit is saved: finishing a save does not send the held-back changes
            // by itself.
            Assert.Equal(1, store.SavedThrough);
            Assert.True(store.HasUncommittedChanges);

            // No value is set again; this call alone sends coins = 2 and level = 7.
            store.Commit();
            store.WaitForSaves();
            Assert.Equal(store.Commits, store.SavedThrough);
            Assert.False(store.HasUncommittedChanges);
            raw.sqlite3_commit_hook(store.Connection.Handle, null, null);
        }

        using SqliteKeyValueStore reopened = OpenStore(folder);
        Assert.Equal(2, reopened.GetInt("coins"));
        Assert.Equal(7, reopened.GetInt("level"));
    }
}
