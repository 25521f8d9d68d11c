using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Tweens;

/// <summary>
/// A tween authored in a template. It plays on its own object when enabled (if <see cref="PlayOnEnable"/>)
/// and whenever <see cref="TweenEngine.Restart"/> is called with its <see cref="Id"/>, always from the same start value.
/// Disabling the clip stops its tween where it is.
/// </summary>
public sealed class TweenClip : Component
{
    public string Id = "";
    public TweenClipKind Kind = TweenClipKind.Move;

    /// <summary>End value, or the offset of a punch or shake; float kinds use X.</summary>
    public Vector2 To;

    /// <summary>Start value when <see cref="UseFrom"/> is set; otherwise the clip starts from the value its object has when it first plays.</summary>
    public Vector2 From;

    public bool UseFrom;
    public float Duration = 1f;
    public float Delay;
    public Ease Ease = Eases.Default;

    /// <summary>Passes to play; -1 loops until the clip is disabled.</summary>
    public int Loops = 1;

    public LoopType LoopType = LoopType.Restart;
    public bool PlayOnEnable = true;

    /// <summary>Makes <see cref="To"/> an offset from the start value.</summary>
    public bool Relative;

    /// <summary>Swings of a punch or shake.</summary>
    public int Vibrato = 10;

    private Tween? _tween;
    private Vector4? _start;
    private (TweenClipKind Kind, Vector2 To, float Duration, int Vibrato) _built;

    /// <summary>The tween of the latest play, or none.</summary>
    public Tween? CurrentTween => _tween;

    /// <summary>Stops the current play and plays again from the start value.</summary>
    public void Restart()
    {
        // A clip played again (a shake on every punch) replays its own tween rather than making a new one each time.
        if (_tween is { IsActive: true } or { IsComplete: true } && _built == (Kind, To, Duration, Vibrato))
        {
            Configure(_tween);
            _tween.Restart();
            return;
        }
        Stop();
        _tween = Build();
        if (_tween is null)
        {
            return;
        }
        _built = (Kind, To, Duration, Vibrato);
        Configure(_tween);
        _tween.Rewind();
    }

    /// <summary>Stops the current play, leaving the object where the tween had taken it.</summary>
    public void Stop()
    {
        if (_tween is null)
        {
            return;
        }
        if (_start is null && _tween.HasStartValue)
        {
            _start = _tween.StartValue;
        }
        _tween.Kill();
        _tween = null;
    }

    protected internal override void OnEnable()
    {
        Engine.Tweens.Register(this);
        if (PlayOnEnable)
        {
            Restart();
        }
    }

    protected internal override void OnDisable()
    {
        Engine.Tweens.Unregister(this);
        Stop();
    }

    private void Configure(Tween tween)
    {
        tween.SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType).SetRelative(Relative).SetId(Id);
        tween.Clip = this;
        if (UseFrom)
        {
            tween.SetFrom(From);
        }
        else if (_start is Vector4 start)
        {
            tween.SetFrom(start);
        }
    }

    private Tween? Build()
    {
        TweenEngine tweens = Engine.Tweens;
        Transform t = Transform;
        switch (Kind)
        {
            case TweenClipKind.Move: return tweens.Move(t, To, Duration);
            case TweenClipKind.LocalMove: return tweens.LocalMove(t, To, Duration);
            case TweenClipKind.Scale: return tweens.Scale(t, To, Duration);
            case TweenClipKind.Rotate: return tweens.Rotate(t, To.X, Duration);
            case TweenClipKind.PunchPosition: return tweens.PunchPosition(t, To, Duration, Vibrato);
            case TweenClipKind.PunchScale: return tweens.PunchScale(t, To, Duration, Vibrato);
            case TweenClipKind.PunchRotation: return tweens.PunchRotation(t, To.X, Duration, Vibrato);
            case TweenClipKind.ShakePosition: return tweens.ShakePosition(t, To, Duration, Vibrato);
        }
        if (Kind == TweenClipKind.Fade && GetComponent<IAlphaTarget>() is { } alpha)
        {
            return tweens.Fade(alpha, To.X, Duration);
        }
        if (Kind == TweenClipKind.Fill && GetComponent<IFillTarget>() is { } fill)
        {
            return tweens.Fill(fill, To.X, Duration);
        }
        Log.Warning($"The {Kind} clip '{Id}' on '{Name}' has nothing to animate.");
        return null;
    }
}
