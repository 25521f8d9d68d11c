using System.Collections;
using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Time;

namespace Haymaker.Rooms;

/// <summary>
/// One mover's walk, straight to a target at a steady speed. The routine that steps it is started once and then
/// kept, and a new walk only changes its target, so a room whose character and pets keep wandering makes nothing
/// new from one walk to the next.
/// </summary>
public sealed class RoomWalk
{
    private Transform? _mover;
    private Vector2 _goal;
    private float _depth;
    private float _speed;
    private Callback? _onCompleted;
    private Routine? _routine;

    public bool IsWalking { get; private set; }

    /// <summary>The routine that steps the walks (the mover's <c>coMoving</c>).</summary>
    public Routine? Routine => _routine;

    /// <summary>Starts walking <paramref name="mover"/> to <paramref name="target"/>, replacing any walk in progress.</summary>
    public Routine Begin(Component owner, Transform mover, float speed, Vector3 target, Callback? onCompleted)
    {
        _mover = mover;
        _goal = new Vector2(target.X, target.Y);
        _depth = target.Z;
        _speed = speed;
        _onCompleted = onCompleted;
        IsWalking = true;
        if (_routine is not { IsRunning: true })
        {
            _routine = owner.StartRoutine(Run(owner.Clock));
        }
        return _routine;
    }

    public void Stop()
    {
        IsWalking = false;
        _onCompleted = null;
    }

    private IEnumerator Run(GameClock clock)
    {
        while (true)
        {
            if (IsWalking)
            {
                Step(clock.DeltaTime);
            }
            yield return null;
        }
    }

    /// <summary>Within 0.01 of the target on both axes the mover stands on it and the walk ends; else it moves on.</summary>
    private void Step(float deltaTime)
    {
        Transform mover = _mover!;
        Vector2 at = mover.Position;
        if (MathF.Abs(_goal.X - at.X) <= Room.ArriveDistance && MathF.Abs(_goal.Y - at.Y) <= Room.ArriveDistance)
        {
            mover.Position = _goal;
            mover.LocalDepth = _depth;
            Callback? done = _onCompleted;
            IsWalking = false;
            _onCompleted = null;
            done?.Invoke();
            return;
        }
        float step = _speed * deltaTime;
        Vector2 toGoal = _goal - at;
        float distance = toGoal.Length();
        mover.Position = distance <= step ? _goal : at + (toGoal / distance * step);
        mover.LocalDepth = 0f;
    }
}
