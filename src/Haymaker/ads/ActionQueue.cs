namespace VANTIRO;

/// <summary>
/// Work for the main thread. Any thread may add to it; the main thread drains it completely once a frame, and what is
/// added during the drain runs in the same drain.
/// </summary>
public sealed class ActionQueue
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

    /// <summary>Runs the oldest action until none is left; the lock is never held while one runs.</summary>
    public void Drain()
    {
        while (true)
        {
            Action? next;
            lock (_gate)
            {
                if (!_actions.TryDequeue(out next))
                {
                    return;
                }
            }
            next();
        }
    }
}
