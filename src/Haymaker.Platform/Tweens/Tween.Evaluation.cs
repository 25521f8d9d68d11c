/*
 * Advances a tween: works out where it stands at a given time, writes that value to its subject
 * and runs its callbacks. Step derives pass and progress from the time since the start instead of
 * adding up frame times, so skipped frames cause no drift. The first step after the delay goes
 * through Begin, which fixes the start and end values; later ones go through ValueAt and Write
 * until Finish writes the end value. Complete takes the same path through Begin and Finish. Values
 * travel as a Vector4 whatever the property, with single numbers in X.
 */
using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Tweens;

public sealed partial class Tween
{
    // Durations and delays are floats (0.1f is a little above 0.1), and 60 frames of 1/60 s add up to a hair
    // below one second: ten microseconds of slack make both end on the frame one expects.
    private const double Tolerance = 1e-5;

    /// <summary>
    /// Swings Y at a different rate from X, so a shake doesn't just run back and forth along one
    /// line.
    /// </summary>
    private const float ShakeSkew = 1.37f;

    /// <summary>
    /// Both times must come from the owner's clock, since they are compared with start times taken
    /// from it.
    /// </summary>
    internal void Step(double scaledNow, double unscaledNow)
    {
        if (!IsActive || _paused)
        {
            return;
        }
        // A tween whose object is gone ends as killed: nothing is written and no completion action
        // runs.
        if (!SubjectAlive())
        {
            _killed = true;
            return;
        }
        double elapsed = (_unscaled ? unscaledNow - _startUnscaled : scaledNow - _startScaled) - _delay;
        if (elapsed + Tolerance < 0)
        {
            return;
        }
        // The start value is read only now, so it includes whatever moved the subject during the
        // delay.
        if (!_started && !Begin())
        {
            return;
        }
        // The tolerance lets a slightly negative time through, which Floor would turn into pass
        // -1.
        elapsed = Math.Max(elapsed, 0);
        // A zero duration ends at once, even when looping endlessly, which also keeps the
        // divisions below from dividing by zero.
        if (_duration <= 0f || (_loops > 0 && elapsed + Tolerance >= (double)_duration * _loops))
        {
            Finish(FinalPass(elapsed));
            return;
        }
        // With a duration of 0.5, 1.2 seconds give pass 2 (counted from 0) and t = 0.4.
        double pass = Math.Floor(elapsed / _duration);
        float t = (float)((elapsed - (pass * _duration)) / _duration);
        Write(ValueAt(pass, t));
        Invoke(_onUpdate);
    }

    /// <summary>Puts the start value back, when it is known.</summary>
    internal void Rewind()
    {
        if (_hasFrom)
        {
            Write(_from);
        }
    }

    /// <summary>Takes the start value and runs the start action; false when that action stopped the tween.</summary>
    private bool Begin()
    {
        // Set before the start action runs, so that a Complete called from it doesn't begin the
        // tween a second time. A Restart called from it clears the flag again, which the return
        // value reports.
        _started = true;
        if (!_hasFrom)
        {
            _from = Read();
            _hasFrom = true;
        }
        // Computed from the untouched input, so a replay doesn't add the offset twice: from 2 with
        // offset 3 is 5 each time. For a punch or shake this holds the strength, not an end value.
        _to = _relative && _motion == TweenMotion.Towards ? _from + _toInput : _toInput;
        Invoke(_onStart);
        return IsActive && _started;
    }

    private void Finish(double pass)
    {
        // Set before the callbacks, so that a Restart made in the completion action isn't undone
        // and a Kill there has no effect.
        _completed = true;
        Write(EndValue(pass));
        Invoke(_onUpdate);
        Invoke(_onComplete);
    }

    /// <summary>
    /// Index of the pass to end on, counted from 0. An endless tween ends on its current one: 5
    /// seconds at a duration of 2 give pass 2.
    /// </summary>
    private double FinalPass(double elapsed)
    {
        if (_loops > 0)
        {
            return _loops - 1;
        }
        return _duration > 0f ? Math.Floor(elapsed / _duration) : 0;
    }

    /// <summary>
    /// While paused, time stands still at the moment of the pause. Negative during the delay, so
    /// the caller clamps it.
    /// </summary>
    private double Elapsed()
    {
        double now = _unscaled
            ? (_paused ? _pausedUnscaled : _owner.Clock.UnscaledTime) - _startUnscaled
            : (_paused ? _pausedScaled : _owner.Clock.Time) - _startScaled;
        return now - _delay;
    }

    private Vector4 ValueAt(double pass, float t)
    {
        // Progress is flipped before easing, so a backward pass retraces the forward one. OutQuad
        // at t = 0.25 then eases 0.75 and gives 0.9375.
        bool backwards = _loopType == LoopType.Yoyo && pass % 2 == 1;
        float progress = backwards ? 1f - t : t;
        float e = _curve is null ? Eases.Evaluate(_ease, progress) : Curve(progress);
        switch (_motion)
        {
            case TweenMotion.Punch:
                // The swing fades by 1 - e: with 10 swings, e = 0.025 is the first peak at 0.975
                // of the strength.
                return _from + (_to * Swing(e, 1f));
            case TweenMotion.Shake:
                return _from + new Vector4(_to.X * Swing(e, 1f), _to.Y * Swing(e, ShakeSkew), 0f, 0f);
            default:
                Vector4 change = _to - _from;
                Vector4 value = _from + (change * e);
                // From 10 to 15, halfway through pass 2, gives 12.5 + 10 = 22.5.
                return _loopType == LoopType.Incremental ? value + (change * (float)pass) : value;
        }
    }

    /// <summary>
    /// Doesn't consult the ease, so a custom curve that stops short of 1 still lands on the end
    /// value. A Yoyo of two passes ends on pass 1, back at the start; an Incremental tween from 0
    /// to 5 with three passes ends at 5 + 10 = 15.
    /// </summary>
    private Vector4 EndValue(double pass)
    {
        if (_motion != TweenMotion.Towards)
        {
            return _from;
        }
        return _loopType switch
        {
            LoopType.Yoyo => pass % 2 == 1 ? _from : _to,
            LoopType.Incremental when pass > 0 => _to + ((_to - _from) * (float)pass),
            _ => _to,
        };
    }

    private float Curve(float progress)
    {
        try
        {
            return _curve!(progress);
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            Log.Error($"The ease curve of a {_property} tween{DescribeId()} failed: {e}");
            // Falls back to linear progress, so the tween still runs and completes.
            return progress;
        }
    }

    /// <summary>A decaying swing that starts and ends at rest.</summary>
    private float Swing(float e, float skew) => MathF.Sin(e * _vibrato * skew * 2f * MathF.PI) * (1f - e);

    /// <summary>
    /// Properties that can't be read, such as the setter-driven ones, keep the start value they
    /// already have, as does a failed read.
    /// </summary>
    private Vector4 Read()
    {
        try
        {
            return _property switch
            {
                TweenProperty.Position => new Vector4(Transform.Position, 0f, 0f),
                TweenProperty.PositionX => new Vector4(Transform.Position.X, 0f, 0f, 0f),
                TweenProperty.PositionY => new Vector4(Transform.Position.Y, 0f, 0f, 0f),
                TweenProperty.LocalPosition => new Vector4(Transform.LocalPosition, 0f, 0f),
                TweenProperty.LocalScale => new Vector4(Transform.LocalScale, 0f, 0f),
                TweenProperty.LocalScaleX => new Vector4(Transform.LocalScale.X, 0f, 0f, 0f),
                TweenProperty.LocalScaleY => new Vector4(Transform.LocalScale.Y, 0f, 0f, 0f),
                TweenProperty.LocalRotation => new Vector4(Transform.LocalRotation, 0f, 0f, 0f),
                TweenProperty.Alpha => new Vector4(((IAlphaTarget)_subject!).Alpha, 0f, 0f, 0f),
                TweenProperty.Fill => new Vector4(((IFillTarget)_subject!).FillAmount, 0f, 0f, 0f),
                TweenProperty.Color => ((IColorTarget)_subject!).Color.ToVector4(),
                _ => _from,
            };
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            Log.Error($"A {_property} tween could not read its start value: {e}");
            return _from;
        }
    }

    /// <summary>
    /// A property without a case, such as None in a delayed call, writes nothing and only the
    /// callbacks matter. A failed write is logged and the tween carries on.
    /// </summary>
    private void Write(Vector4 v)
    {
        try
        {
            switch (_property)
            {
                case TweenProperty.Position: Transform.Position = new Vector2(v.X, v.Y); break;
                // The other axis is read afresh at each write, so separate X and Y tweens can run
                // on one transform.
                case TweenProperty.PositionX: Transform.Position = new Vector2(v.X, Transform.Position.Y); break;
                case TweenProperty.PositionY: Transform.Position = new Vector2(Transform.Position.X, v.X); break;
                case TweenProperty.LocalPosition: Transform.LocalPosition = new Vector2(v.X, v.Y); break;
                case TweenProperty.LocalScale: Transform.LocalScale = new Vector2(v.X, v.Y); break;
                case TweenProperty.LocalScaleX: Transform.LocalScale = Transform.LocalScale with { X = v.X }; break;
                case TweenProperty.LocalScaleY: Transform.LocalScale = Transform.LocalScale with { Y = v.X }; break;
                case TweenProperty.LocalRotation: Transform.LocalRotation = v.X; break;
                case TweenProperty.Alpha: ((IAlphaTarget)_subject!).Alpha = v.X; break;
                case TweenProperty.Fill: ((IFillTarget)_subject!).FillAmount = v.X; break;
                case TweenProperty.Color: ((IColorTarget)_subject!).Color = Color.FromVector4(v); break;
                case TweenProperty.FloatValue: ((Action<float>)_subject!)(v.X); break;
                case TweenProperty.VectorValue: ((Action<Vector2>)_subject!)(new Vector2(v.X, v.Y)); break;
            }
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            Log.Error($"A {_property} tween{DescribeId()} failed to write its value: {e}");
        }
    }

    private Transform Transform => (Transform)_subject!;

    /// <summary>
    /// A setter tween has a delegate as its subject, so only its Target can tie it to an object's
    /// life.
    /// </summary>
    private bool SubjectAlive() => IsAlive(_subject) && IsAlive(Target);

    /// <summary>
    /// Null and objects of other types count as alive, so they never end a tween.
    /// </summary>
    private static bool IsAlive(object? bound) => bound switch
    {
        Transform transform => transform.SceneObject.IsAlive,
        Component component => component.IsAlive,
        SceneObject sceneObject => sceneObject.IsAlive,
        _ => true,
    };

    /// <summary>
    /// A throwing callback is logged here, so the step still finishes, unless failures are set to
    /// be rethrown.
    /// </summary>
    private void Invoke(Action? action)
    {
        if (action is null)
        {
            return;
        }
        try
        {
            action();
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            Log.Error($"A {_property} tween{DescribeId()} failed in a callback: {e}");
        }
    }

    private string DescribeId() => Id is null ? string.Empty : $" '{Id}'";
}
