using System.Collections;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Routines;

/// <summary>
/// A timed routine: an iterator stepped once a frame, bound to the component that started it.
/// It yields null (next frame), a <see cref="WaitForSeconds"/>, a <see cref="WaitUntil"/>, another routine, or a nested iterator.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal double ResumeAt { get; set; }

    internal Routine? WaitingFor { get; set; }

    internal WaitUntil? Condition { get; set; }

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        WaitingFor = null;
        Condition = null;
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Step(double now)
    {
        while (IsRunning)
        {
            if (_stack.Count == 0)
            {
                Stop();
                return;
            }
            IEnumerator top = _stack.Peek();
            if (!top.MoveNext())
            {
                // The step itself may have stopped the routine (its object was switched off meanwhile).
                if (IsRunning)
                {
                    _stack.Pop();
                }
                continue;
            }
            if (!IsRunning)
            {
                return;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds wait:
                    ResumeAt = now + wait.Seconds;
                    return;
                case WaitUntil until:
                    Condition = until;
                    return;
                case Routine other:
                    WaitingFor = other;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
    }

    /// <summary>True when the routine's current wait is over at <paramref name="now"/>.</summary>
    internal bool IsReady(double now)
    {
        if (WaitingFor is { } other)
        {
            if (other.IsRunning)
            {
                return false;
            }
            WaitingFor = null;
        }
        if (Condition is { } until)
        {
            if (!until.Condition())
            {
                return false;
            }
            Condition = null;
        }
        // A hair of tolerance so that 60 steps of 1/60 s count as one second.
        return now + 1e-9 >= ResumeAt;
    }
}
