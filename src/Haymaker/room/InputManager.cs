using System.Numerics;
using System.Reflection;
using Haymaker.Gameplay;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Rooms;

/// <summary>
/// The room's pointer: world positions of the press, swipes (a jump of more than <see cref="swipeThreshold"/> pixels
/// between two frames within <see cref="timeThreshold"/> seconds of the press) and the object under a tap.
/// Positions are view pixels with y growing downwards, so a swipe up is a jump to a smaller y. Times are seconds of
/// game time, so a replayed or headless press swipes exactly as it did.
/// </summary>
public sealed class InputManager : Component
{
    public const string SwipeLeft = "OnSwipeLeft";
    public const string SwipeRight = "OnSwipeRight";
    public const string SwipeUp = "OnSwipeUp";
    public const string SwipeDown = "OnSwipeDown";
    public const string MouseDown = "OnMouseDown";
    public const string MouseEnter = "OnMouseEnter";
    public const string MouseUp = "OnMouseUp";

    /// <summary>A tap finds what lies within this of the pointer (a point, for the physics world).</summary>
    private const float TouchRadius = 0.001f;

    public float swipeThreshold = 10f;

    public float timeThreshold = 0.3f;

    public List<ButtonCall> OnSwipeLeft = [];
    public List<ButtonCall> OnSwipeRight = [];
    public List<ButtonCall> OnSwipeUp = [];
    public List<ButtonCall> OnSwipeDown = [];
    public List<ButtonCall> OnMouseDown = [];
    public List<ButtonCall> OnMouseEnter = [];
    public List<ButtonCall> OnMouseUp = [];

    public Vector2 fingerDown;
    public Vector2 fingerUp;

    /// <summary>Game time of the press and of the latest held frame.</summary>
    public double fingerDownTime;
    public double fingerUpTime;

    public Vector2 initialWorldFingerDown;
    public Vector2 runtimeWorldFingerDown;

    private readonly List<Collider2D> _hits = new(16);
    private Camera? _camera;
    private Action[] _swipeLeft = [], _swipeRight = [], _swipeUp = [], _swipeDown = [], _mouseDown = [], _mouseEnter = [], _mouseUp = [];

    /// <summary>Every event as it is raised, by its name (<see cref="SwipeLeft"/>...), for code that listens.</summary>
    public event Action<string>? Raised;

    protected override void Awake()
    {
        _swipeLeft = Bind(OnSwipeLeft);
        _swipeRight = Bind(OnSwipeRight);
        _swipeUp = Bind(OnSwipeUp);
        _swipeDown = Bind(OnSwipeDown);
        _mouseDown = Bind(OnMouseDown);
        _mouseEnter = Bind(OnMouseEnter);
        _mouseUp = Bind(OnMouseUp);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.WentDown)
        {
            initialWorldFingerDown = MousePosToWorldPoint();
            fingerDown = fingerUp = input.Position;
            fingerDownTime = Clock.Time;
            Raise(MouseDown, _mouseDown);
            return;
        }
        if (input.IsDown)
        {
            runtimeWorldFingerDown = MousePosToWorldPoint();
            fingerDown = input.Position;
            fingerUpTime = Clock.Time;
            Raise(MouseEnter, _mouseEnter);
            CheckSwipe();
        }
        if (input.WentUp)
        {
            Raise(MouseUp, _mouseUp);
        }
    }

    private void CheckSwipe()
    {
        if (fingerUpTime - fingerDownTime > timeThreshold)
        {
            return;
        }
        float dx = fingerDown.X - fingerUp.X;
        if (MathF.Abs(dx) > swipeThreshold)
        {
            if (dx > 0f)
            {
                Raise(SwipeRight, _swipeRight);
            }
            else
            {
                Raise(SwipeLeft, _swipeLeft);
            }
        }
        // View pixels grow downwards: a finger that went up has a smaller y.
        float dy = fingerUp.Y - fingerDown.Y;
        if (MathF.Abs(dy) > swipeThreshold)
        {
            if (dy > 0f)
            {
                Raise(SwipeUp, _swipeUp);
            }
            else
            {
                Raise(SwipeDown, _swipeDown);
            }
        }
        fingerUp = fingerDown;
    }

    /// <summary>The pointer in the world, through the game's camera, at depth 0.</summary>
    public Vector3 MousePosToWorld() => new(MousePosToWorldPoint(), 0f);

    /// <summary>The first object under the pointer that carries a <typeparamref name="T"/>, in the physics world's order.</summary>
    public T? GetTouchObject<T>()
        where T : class => GetTouchObject<T>(MousePosToWorld());

    /// <summary>
    /// The object at <paramref name="worldPos"/> that carries a <typeparamref name="T"/>; where several do, the one
    /// drawn in front (a pet passing before a table), else the first in the physics world's order.
    /// </summary>
    public T? GetTouchObject<T>(Vector3 worldPos)
        where T : class
    {
        Engine.Physics.OverlapCircle(new Vector2(worldPos.X, worldPos.Y), TouchRadius, LayerMask.Everything, _hits);
        T? best = null;
        int bestOrder = int.MinValue;
        float bestTie = float.MinValue;
        for (int i = 0; i < _hits.Count; i++)
        {
            SceneObject target = _hits[i].SceneObject;
            if (target.GetComponent<T>() is not { } found)
            {
                continue;
            }
            Component? renderer = RoomSorting.FindOn(target);
            int order = renderer is null ? int.MinValue : RoomSorting.GetOrder(renderer);
            float tie = RoomSorting.GetTie(renderer);
            if (best is null || order > bestOrder || (order == bestOrder && tie > bestTie))
            {
                best = found;
                bestOrder = order;
                bestTie = tie;
            }
        }
        _hits.Clear();
        return best;
    }

    private Vector2 MousePosToWorldPoint()
    {
        _camera ??= Engine.FindObjectOfType<GameController>(includeInactive: true)?.UICamera ?? Camera.Main;
        Camera? camera = _camera;
        return camera is null ? Engine.Input.Position : camera.ScreenToWorldPoint(Engine.Input.Position);
    }

    private void Raise(string name, Action[] calls)
    {
        for (int i = 0; i < calls.Length; i++)
        {
            try
            {
                calls[i]();
            }
            catch (Exception e) when (!Platform.Engine.RethrowFailures)
            {
                Log.Error($"{nameof(InputManager)} on '{Name}': a listener of {name} failed: {e}");
            }
        }
        Raised?.Invoke(name);
    }

    /// <summary>Each authored call as a delegate, found once: a public method without parameters on the target's components.</summary>
    private Action[] Bind(List<ButtonCall> calls)
    {
        var bound = new List<Action>(calls.Count);
        foreach (ButtonCall call in calls)
        {
            Action? action = null;
            if (call.Target is { } target)
            {
                foreach (Component component in target.Components)
                {
                    MethodInfo? method = component.GetType().GetMethod(call.Method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
                    if (method is not null && method.ReturnType == typeof(void))
                    {
                        action = (Action)Delegate.CreateDelegate(typeof(Action), component, method);
                        break;
                    }
                }
            }
            if (action is null)
            {
                Log.Error($"{nameof(InputManager)} on '{Name}': '{call.Target?.Name ?? "nothing"}' has no public method {call.Method}() to call.");
                continue;
            }
            bound.Add(action);
        }
        return [.. bound];
    }
}
