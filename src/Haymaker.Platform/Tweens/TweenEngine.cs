using System.Numerics;
using Haymaker.Platform.Time;

namespace Haymaker.Platform.Tweens;

/// <summary>
/// Runs every tween and delayed call against the engine's clock, once a frame between routines and Update.
/// A tween started during a frame takes its first step in the next one.
/// </summary>
public sealed partial class TweenEngine
{
    private readonly List<Tween> _active = [];
    private readonly List<TweenClip> _clips = [];

    internal TweenEngine(Engine engine)
    {
        Clock = engine.Clock;
    }

    /// <summary>Tweens still running or waiting for their delay.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _active.Count; i++)
            {
                count += _active[i].IsActive ? 1 : 0;
            }
            return count;
        }
    }

    internal GameClock Clock { get; }

    /// <summary>Kills every tween on <paramref name="target"/> (see <see cref="Tween.Target"/>); returns how many.</summary>
    public int Kill(object? target, bool complete = false) => KillMatching(target, byId: false, complete);

    public int KillById(object? id, bool complete = false) => KillMatching(id, byId: true, complete);

    public void KillAll(bool complete = false)
    {
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            _active[i].Kill(complete);
        }
    }

    public bool IsTweening(object? target)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            Tween tween = _active[i];
            if (tween.IsActive && target is not null && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Restarts every enabled clip and every running tween with this id from its start value; returns how many.</summary>
    public int Restart(object? id)
    {
        if (id is null)
        {
            return 0;
        }
        int restarted = 0;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _active[i];
            if (tween.IsActive && tween.Clip is null && Equals(tween.Id, id))
            {
                tween.Restart();
                restarted++;
            }
        }
        for (int i = 0; i < _clips.Count; i++)
        {
            TweenClip clip = _clips[i];
            if (Equals(clip.Id, id))
            {
                clip.Restart();
                restarted++;
            }
        }
        return restarted;
    }

    internal void Step()
    {
        double now = Clock.Time;
        double unscaledNow = Clock.UnscaledTime;
        // Tweens started during this pass wait for the next frame.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            _active[i].Step(now, unscaledNow);
        }
        Compact();
    }

    internal void Track(Tween tween)
    {
        if (!tween.InList)
        {
            tween.InList = true;
            _active.Add(tween);
        }
    }

    internal void Register(TweenClip clip) => _clips.Add(clip);

    internal void Unregister(TweenClip clip) => _clips.Remove(clip);

    private Tween Start(TweenProperty property, object subject, Vector4 to, float duration, TweenMotion motion = TweenMotion.Towards)
    {
        ArgumentNullException.ThrowIfNull(subject);
        var tween = new Tween(this, property, subject, to, duration, motion);
        Track(tween);
        return tween;
    }

    private int KillMatching(object? key, bool byId, bool complete)
    {
        if (key is null)
        {
            return 0;
        }
        int killed = 0;
        // Tweens started by completion actions of this kill are left running.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _active[i];
            if (tween.IsActive && (byId ? Equals(tween.Id, key) : ReferenceEquals(tween.Target, key)))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            Tween tween = _active[read];
            if (tween.IsActive)
            {
                _active[write++] = tween;
            }
            else
            {
                tween.InList = false;
            }
        }
        _active.RemoveRange(write, _active.Count - write);
    }
}
