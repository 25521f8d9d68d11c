using System.Numerics;

namespace Haymaker.Platform.Tweens;

/// <summary>
/// One running tween: a start time, a delay, a duration, an ease and loops, evaluated at the engine clock's time.
/// Setters return the tween so that a start reads as one chain. A handle stays valid after the tween ends:
/// tweens are never recycled for another use (a clip only replays its own), so a kept handle can only ever control its own tween.
/// </summary>
public sealed partial class Tween
{
    private readonly TweenEngine _owner;
    private readonly TweenProperty _property;
    private readonly object? _subject;
    private readonly TweenMotion _motion;
    private Vector4 _from;
    private Vector4 _to;
    private Vector4 _toInput;
    private bool _hasFrom;
    private bool _relative;
    private float _duration;
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease = Eases.Default;
    private Func<float, float>? _curve;
    private int _vibrato = 10;
    private bool _unscaled;
    private double _startScaled;
    private double _startUnscaled;
    private bool _paused;
    private double _pausedScaled;
    private double _pausedUnscaled;
    private bool _started;
    private bool _completed;
    private bool _killed;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;

    internal Tween(TweenEngine owner, TweenProperty property, object? subject, Vector4 to, float duration, TweenMotion motion = TweenMotion.Towards)
    {
        _owner = owner;
        _property = property;
        _subject = subject;
        _motion = motion;
        _toInput = to;
        _duration = Sanitize(duration);
        _startScaled = owner.Clock.Time;
        _startUnscaled = owner.Clock.UnscaledTime;
        if (motion != TweenMotion.Towards)
        {
            _ease = Ease.Linear;
        }
        if (property is not (TweenProperty.FloatValue or TweenProperty.VectorValue))
        {
            Target = subject;
        }
    }

    /// <summary>What <see cref="TweenEngine.KillById"/> and <see cref="TweenEngine.Restart"/> look for.</summary>
    public object? Id { get; private set; }

    /// <summary>
    /// What <see cref="TweenEngine.Kill"/> looks for: the animated transform or target unless set otherwise.
    /// A target that is a scene object, transform or component also bounds the tween's life.
    /// </summary>
    public object? Target { get; private set; }

    public float Duration => _duration;

    public float Delay => _delay;

    /// <summary>Neither complete nor killed (a paused or still delayed tween is active).</summary>
    public bool IsActive => !_completed && !_killed;

    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete => _completed;

    internal bool InList { get; set; }

    /// <summary>The authored clip that plays this tween, if any.</summary>
    internal TweenClip? Clip { get; set; }

    internal bool HasStartValue => _hasFrom;

    internal Vector4 StartValue => _from;

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases by an authored curve that maps progress 0..1 to progress.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        _curve = curve;
        return this;
    }

    /// <summary>Seconds from the tween's creation (or restart) before it starts and takes its start value.</summary>
    public Tween SetDelay(float seconds)
    {
        _delay = Sanitize(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes; any negative count loops until the tween is killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        _loops = count < 0 ? -1 : Math.Max(count, 1);
        _loopType = type;
        return this;
    }

    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Makes the end value an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    /// <summary>Starts from this value instead of the one the target holds when the tween starts.</summary>
    public Tween SetFrom(float from) => SetFrom(new Vector4(from, 0f, 0f, 0f));

    public Tween SetFrom(Vector2 from) => SetFrom(new Vector4(from, 0f, 0f));

    public Tween SetFrom(Vector4 from)
    {
        _from = from;
        _hasFrom = true;
        return this;
    }

    /// <summary>Runs on real time, unaffected by the clock's time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        _unscaled = unscaled;
        return this;
    }

    /// <summary>Swings of a punch or shake over its duration.</summary>
    public Tween SetVibrato(int vibrato)
    {
        _vibrato = Math.Max(vibrato, 1);
        return this;
    }

    /// <summary>Runs when the delay is over, right after the start value is taken. Replaces an earlier action.</summary>
    public Tween OnStart(Action? action)
    {
        _onStart = action;
        return this;
    }

    /// <summary>Runs after every write of the value, the last one included. Replaces an earlier action.</summary>
    public Tween OnUpdate(Action? action)
    {
        _onUpdate = action;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end. Replaces an earlier action.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its actions.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }
        _killed |= !_completed;
    }

    /// <summary>
    /// Jumps to the end: the end value of the last pass, or of the current pass when looping endlessly,
    /// then runs the update and completion actions.
    /// </summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }
        if (!SubjectAlive())
        {
            _killed = true;
            return;
        }
        if (!_started && !Begin())
        {
            return;
        }
        Finish(FinalPass(Math.Max(Elapsed(), 0)));
    }

    public void Pause()
    {
        if (!IsActive || _paused)
        {
            return;
        }
        _paused = true;
        _pausedScaled = _owner.Clock.Time;
        _pausedUnscaled = _owner.Clock.UnscaledTime;
    }

    public void Play()
    {
        if (!_paused)
        {
            return;
        }
        _paused = false;
        _startScaled += _owner.Clock.Time - _pausedScaled;
        _startUnscaled += _owner.Clock.UnscaledTime - _pausedUnscaled;
    }

    /// <summary>Plays again from the start value, delay included; also revives a completed tween, never a killed one.</summary>
    public void Restart()
    {
        if (_killed)
        {
            return;
        }
        _completed = false;
        _started = false;
        _paused = false;
        _startScaled = _owner.Clock.Time;
        _startUnscaled = _owner.Clock.UnscaledTime;
        Rewind();
        _owner.Track(this);
    }

    private static float Sanitize(float seconds) => seconds > 0f && float.IsFinite(seconds) ? seconds : 0f;
}
