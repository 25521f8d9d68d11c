using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>
/// A vertical viewport over taller content, on an object with a RectTransform (the viewport) and a raycast image that
/// catches presses between the rows. Dragging moves the content with the pointer; let go, it glides on and slows down
/// on the game clock; past the first or last row it stretches like a rubber band and springs back; the mouse wheel
/// glides it a step a notch. What is drawn at or below this object is cut to the viewport.
/// <see cref="Position"/> is how far the content is scrolled, in reference pixels from its top: 0 at the start,
/// <see cref="MaxPosition"/> at the end, beyond them while stretched.
/// </summary>
public sealed class ScrollView : Component, IUiDragHandler, IUiScrollHandler, IClipRegion
{
    /// <summary>Content moved with the position (its anchored y is minus the position); none when a list places its own cells.</summary>
    public RectTransform? Content;

    /// <summary>The content's height when there is no <see cref="Content"/> to take it from.</summary>
    public float ContentHeight;

    public bool Elastic = true;

    public bool Inertia = true;

    /// <summary>The share of its speed a glide keeps after a second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>How stiff the spring that pulls stretched content back is (per second); about 4/value seconds to settle.</summary>
    public float SpringRate = 14f;

    /// <summary>Reference pixels a notch of the wheel scrolls.</summary>
    public float WheelStep = 200f;

    /// <summary>How quickly a wheel glide closes on its target (per second).</summary>
    public float WheelGlideRate = 16f;

    /// <summary>A press while it moves faster than this (pixels a second) only stops it, and clicks nothing.</summary>
    public float StopOnPressSpeed = 300f;

    /// <summary>Cut what is drawn inside to the viewport.</summary>
    public bool ClipContent = true;

    /// <summary>Calls made when a press starts dragging the view, as authored in templates.</summary>
    public List<ButtonCall> OnBeginDrag = [];

    /// <summary>Below this speed a glide stops.</summary>
    private const float RestSpeed = 2f;

    private readonly List<Action> _beginDragListeners = [];
    private Action[]? _authored;
    private float _position;
    private float _velocity;
    private float _raw;
    private float _lastPointerY;
    private bool _gliding;
    private float _glideTarget;

    /// <summary>Told every time the position changes, right away: a recycling list lays out its cells there.</summary>
    public Action? PositionChanged { get; set; }

    /// <summary>How far the content is scrolled from its top, stretch included.</summary>
    public float Position => _position;

    /// <summary>Reference pixels a second, positive toward the end.</summary>
    public float Velocity => _velocity;

    public bool IsDragging { get; private set; }

    /// <summary>Gliding, springing back or following the wheel.</summary>
    public bool IsMoving => !IsDragging && (_velocity != 0f || _gliding || Overshoot(_position) != 0f);

    public float ViewportHeight => GetComponent<RectTransform>()?.LocalSize.Y ?? ReferenceView.Height;

    public float TotalContentHeight => Content?.LocalSize.Y ?? ContentHeight;

    /// <summary>The position of the end: the content's last pixel at the viewport's bottom.</summary>
    public float MaxPosition => Math.Max(0f, TotalContentHeight - ViewportHeight);

    public void AddBeginDragListener(Action listener) => _beginDragListeners.Add(listener);

    public void RemoveBeginDragListener(Action listener) => _beginDragListeners.Remove(listener);

    /// <summary>Puts the content at <paramref name="position"/> (kept within the ends) and stops every motion.</summary>
    public void SetPosition(float position)
    {
        StopMotion();
        Move(Math.Clamp(position, 0f, MaxPosition));
    }

    public void StopMotion()
    {
        _velocity = 0f;
        _gliding = false;
    }

    public bool TryGetClip(out ClipArea area)
    {
        if (ClipContent && GetComponent<RectTransform>() is { } rect)
        {
            UiRect r = rect.Rect;
            area = new ClipArea(new Vector2(r.X, r.Y), new Vector2(r.Right, r.Bottom));
            return true;
        }
        area = ClipArea.None;
        return false;
    }

    bool IUiDragHandler.OnPointerDown()
    {
        bool stops = _gliding || Math.Abs(_velocity) > StopOnPressSpeed;
        // A finger on stretched content holds it where it is; the spring resumes when it lets go.
        StopMotion();
        return stops;
    }

    void IUiDragHandler.OnBeginDrag(Vector2 pressedAt, Vector2 position)
    {
        StopMotion();
        IsDragging = true;
        _raw = Unstretch(_position);
        _lastPointerY = pressedAt.Y;
        DragTo(position.Y);
        _authored ??= ButtonCall.BindAll(OnBeginDrag, this);
        for (int i = 0; i < _authored.Length; i++)
        {
            UiListeners.Run(_authored[i], this);
        }
        for (int i = 0; i < _beginDragListeners.Count; i++)
        {
            UiListeners.Run(_beginDragListeners[i], this);
        }
    }

    void IUiDragHandler.OnDrag(Vector2 position)
    {
        if (IsDragging)
        {
            DragTo(position.Y);
        }
    }

    void IUiDragHandler.OnEndDrag(Vector2 position)
    {
        // A release is seldom a move of its own: only a real last move counts, so letting go does not brake the glide.
        if (IsDragging && position.Y != _lastPointerY)
        {
            DragTo(position.Y);
        }
        IsDragging = false;
        if (!Inertia)
        {
            _velocity = 0f;
        }
    }

    void IUiScrollHandler.OnScroll(float notches)
    {
        if (IsDragging)
        {
            return;
        }
        float from = _gliding ? _glideTarget : Math.Clamp(_position, 0f, MaxPosition);
        _velocity = 0f;
        _glideTarget = Math.Clamp(from - (notches * WheelStep), 0f, MaxPosition);
        _gliding = _glideTarget != _position;
    }

    protected internal override void Awake() => _authored ??= ButtonCall.BindAll(OnBeginDrag, this);

    protected internal override void OnEnable() => UiEventSystem.Ensure(Engine);

    protected internal override void OnDisable()
    {
        IsDragging = false;
        StopMotion();
    }

    protected internal override void LateUpdate()
    {
        float dt = Clock.DeltaTime;
        if (IsDragging || dt <= 0f)
        {
            return;
        }
        if (_gliding)
        {
            float next = _position + ((_glideTarget - _position) * (1f - MathF.Exp(-WheelGlideRate * dt)));
            if (Math.Abs(_glideTarget - next) < 0.5f)
            {
                next = _glideTarget;
                _gliding = false;
            }
            Move(next);
            return;
        }
        float over = Overshoot(_position);
        if (over != 0f && Elastic)
        {
            // A critically damped spring: it returns without bouncing, and slows content gliding out past the end.
            float k = SpringRate;
            _velocity += ((-k * k * over) - (2f * k * _velocity)) * dt;
            float next = _position + (_velocity * dt);
            float nextOver = Overshoot(next);
            if (Math.Sign(nextOver) != Math.Sign(over) || (Math.Abs(nextOver) < 0.5f && Math.Abs(_velocity) < 20f))
            {
                next = Math.Clamp(next, 0f, MaxPosition);
                _velocity = 0f;
            }
            Move(next);
            return;
        }
        if (over != 0f)
        {
            _velocity = 0f;
            Move(Math.Clamp(_position, 0f, MaxPosition));
            return;
        }
        if (_velocity == 0f)
        {
            return;
        }
        float moved = _position + (_velocity * dt);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (Math.Abs(_velocity) < RestSpeed)
        {
            _velocity = 0f;
        }
        if (!Elastic && Overshoot(moved) != 0f)
        {
            moved = Math.Clamp(moved, 0f, MaxPosition);
            _velocity = 0f;
        }
        Move(moved);
    }

    private void DragTo(float pointerY)
    {
        // Moving the pointer up moves the content up: further into it.
        _raw += _lastPointerY - pointerY;
        _lastPointerY = pointerY;
        float before = _position;
        Move(Stretch(_raw));
        float dt = Clock.DeltaTime;
        if (dt > 0f)
        {
            // Smoothed over the last few frames, so one jittery frame does not decide the glide.
            _velocity = (_velocity * 0.4f) + ((_position - before) / dt * 0.6f);
        }
    }

    /// <summary>How far past an end a position lies: negative before the start, positive after the end, else 0.</summary>
    private float Overshoot(float position)
    {
        if (position < 0f)
        {
            return position;
        }
        float max = MaxPosition;
        return position > max ? position - max : 0f;
    }

    /// <summary>Where a drag that has moved the content by <paramref name="raw"/> shows it: beyond an end it gives half and tires.</summary>
    private float Stretch(float raw)
    {
        float max = MaxPosition;
        if (!Elastic)
        {
            return Math.Clamp(raw, 0f, max);
        }
        if (raw < 0f)
        {
            return -Band(-raw);
        }
        return raw > max ? max + Band(raw - max) : raw;
    }

    private float Unstretch(float position)
    {
        float max = MaxPosition;
        if (position < 0f)
        {
            return -Unband(-position);
        }
        return position > max ? max + Unband(position - max) : position;
    }

    /// <summary>The rubber band: half the pull at first, never more than half the viewport however far it is pulled.</summary>
    private float Band(float pull)
    {
        float limit = Math.Max(1f, ViewportHeight);
        return limit * pull / (2f * (pull + limit));
    }

    private float Unband(float shown)
    {
        float limit = Math.Max(1f, ViewportHeight);
        shown = Math.Min(shown, (limit / 2f) - 1f);
        return 2f * limit * shown / (limit - (2f * shown));
    }

    private void Move(float position)
    {
        if (position == _position)
        {
            return;
        }
        _position = position;
        if (Content is not null)
        {
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -position);
        }
        PositionChanged?.Invoke();
    }
}
