using Microsoft.Data.Sqlite;

namespace Haymaker.Platform.Storage;

/// <summary>
/// Writes the store's saves on a thread of its own, so a frame hands its changes over and goes on while the disk
/// flushes (synchronous=FULL waits for the flush). One save at a time: while one is being written, later changes
/// wait in the store and go out together with the next. A save is durable once <see cref="SavedThrough"/> covers it.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private readonly StoreStatements _statements;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _work = new(0);
    // The only mark of a save in flight: reset by the main thread as it hands a save over, set by the writer once the
    // result is published. A busy flag beside it goes stale in either order of updating the two, and a commit that
    // reads it then holds a finished frame's changes back or takes a running save for done.
    private readonly ManualResetEventSlim _idle = new(true);
    private volatile bool _stopping;
    private long _savedThrough;
    private long _ticket;

    public StoreWriter(StoreStatements statements, string name)
    {
        _statements = statements;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>The save being written, or the last one written; the main thread fills it only while the writer is idle.</summary>
    public List<StoreChange> Changes { get; } = [];

    public bool ClearAll { get; set; }

    /// <summary>The last save's failure, until the main thread takes it.</summary>
    public SqliteException? Failure { get; private set; }

    public bool IsBusy => !_idle.IsSet;

    /// <summary>Runs on the writer's thread right after a save is reported finished; tests hold the thread there.</summary>
    internal Action? AfterSave { get; set; }

    /// <summary>Every change handed over with a ticket up to this one is on disk.</summary>
    public long SavedThrough => Interlocked.Read(ref _savedThrough);

    /// <summary>Starts writing <see cref="Changes"/> on the writer's thread.</summary>
    public void Start(long ticket)
    {
        _ticket = ticket;
        Failure = null;
        _idle.Reset();
        _work.Release();
    }

    /// <summary>Writes <see cref="Changes"/> on the calling thread; only while idle.</summary>
    public void WriteNow(long ticket)
    {
        _ticket = ticket;
        Failure = null;
        Write();
    }

    public void WaitIdle() => _idle.Wait();

    public void Dispose()
    {
        _idle.Wait();
        _stopping = true;
        _work.Release();
        _thread.Join();
        _work.Dispose();
        _idle.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            _work.Wait();
            if (_stopping)
            {
                return;
            }
            Write();
            // Nothing of this save may be touched after this: the main thread may hand over the next one at once.
            _idle.Set();
            AfterSave?.Invoke();
        }
    }

    private void Write()
    {
        try
        {
            _statements.Begin();
            if (ClearAll)
            {
                _statements.DeleteAll();
            }
            for (int i = 0; i < Changes.Count; i++)
            {
                StoreChange change = Changes[i];
                if (change.Removed)
                {
                    _statements.Delete(change.Key);
                }
                else
                {
                    _statements.Upsert(change.Key, change.Value);
                }
            }
            _statements.Commit();
            Interlocked.Exchange(ref _savedThrough, _ticket);
        }
        catch (SqliteException e)
        {
            Failure = e;
            try
            {
                _statements.RollBackIfOpen();
            }
            catch (SqliteException)
            {
                // The file refuses even the rollback; the next save's BEGIN reports what is wrong.
            }
        }
    }
}
