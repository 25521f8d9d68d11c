namespace Haymaker.Platform.Services;

/// <summary>
/// Work handed to the main thread, by outside services' threads or by the main thread itself; the owner drains it
/// in its per-frame call. Oldest first; work queued while draining runs in the same drain.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly Lock _gate = new();
    private readonly Queue<Action> _actions = new();

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _actions.Count;
            }
        }
    }

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            _actions.Enqueue(action);
        }
    }

    public bool TryDequeue(out Action action)
    {
        lock (_gate)
        {
            return _actions.TryDequeue(out action!);
        }
    }

    /// <summary>Runs every action waiting, and those they queue, on the calling thread.</summary>
    public void Drain()
    {
        while (TryDequeue(out Action action))
        {
            action();
        }
    }
}
