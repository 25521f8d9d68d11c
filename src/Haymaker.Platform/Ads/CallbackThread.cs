namespace Haymaker.Platform.Ads;

/// <summary>
/// A network's own thread, which raises its events as a real service's would: off the main thread. The engine hands
/// it each frame's due events and waits until they are raised, so every run sees them in the same frame.
/// </summary>
internal sealed class CallbackThread : IDisposable
{
    private readonly object _gate = new();
    private readonly List<Action> _work = [];
    private readonly string _name;
    private Thread? _thread;
    private bool _busy;
    private bool _quit;
    private Exception? _failure;

    public CallbackThread(string name) => _name = name;

    /// <summary>The thread events are raised on, once it has started.</summary>
    public int? ManagedThreadId => _thread?.ManagedThreadId;

    /// <summary>Raises <paramref name="batch"/> in order on the thread and returns once all of it has run.</summary>
    public void RunAndWait(List<Action> batch)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_quit, this);
            if (_thread is null)
            {
                _thread = new Thread(Loop) { IsBackground = true, Name = _name };
                _thread.Start();
            }
            _work.AddRange(batch);
            _busy = true;
            Monitor.PulseAll(_gate);
            while (_busy)
            {
                Monitor.Wait(_gate);
            }
            if (_failure is { } failure)
            {
                _failure = null;
                throw new InvalidOperationException($"An event handler failed on {_name}.", failure);
            }
        }
    }

    public void Dispose()
    {
        Thread? thread;
        lock (_gate)
        {
            _quit = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        thread?.Join();
    }

    private void Loop()
    {
        var batch = new List<Action>();
        while (true)
        {
            lock (_gate)
            {
                while (!_busy && !_quit)
                {
                    Monitor.Wait(_gate);
                }
                if (_quit && !_busy)
                {
                    return;
                }
                batch.AddRange(_work);
                _work.Clear();
            }
            Exception? failure = null;
            foreach (Action raise in batch)
            {
                try
                {
                    raise();
                }
                catch (Exception e)
                {
                    // A handler that throws must not take the service's thread with it; the engine reports it.
                    failure ??= e;
                }
            }
            batch.Clear();
            lock (_gate)
            {
                _failure = failure;
                _busy = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
