using System.Collections;
using System.Numerics;
using Haymaker.Platform.Input;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>
/// Finds what a press lands on and turns press-and-release on the same control into a click. It steps in the
/// routine pass of the frame, so clicks are handled before any Update; and it answers the engine's UI hit test, so
/// the level never takes a press on a raycast image as aiming. The topmost raycast image under the pointer (highest
/// sorting order, then the later in the tree, as drawn) takes the press; objects that are inactive, or under a
/// canvas group that does not block raycasts, are not hit at all. A press that moves further than
/// <see cref="DragThreshold"/> becomes a drag of the scroll view it lies in and clicks nothing; the wheel scrolls the
/// scroll view under the pointer. One per engine, made by the first control.
/// </summary>
public sealed class UiEventSystem : Component, IUiRaycaster
{
    /// <summary>How far, in reference pixels, a press may wander and still click: about a fingertip's wobble.</summary>
    public const float DragThreshold = 24f;

    private static UiEventSystem? _current;

    private IUiClickable? _pressed;
    private IUiDragHandler? _dragTarget;
    private Vector2 _pressedAt;
    private bool _dragging;
    private UiHitTest? _registeredWith;

    /// <summary>The event system of <paramref name="engine"/>, made and kept across scenes when there is none.</summary>
    public static UiEventSystem Ensure(Engine engine)
    {
        if (_current is { IsAlive: true } current && current.Engine == engine)
        {
            return current;
        }
        var holder = new SceneObject("UI Events");
        holder.KeepAcrossScenes();
        _current = holder.AddComponent<UiEventSystem>();
        return _current;
    }

    public bool Hits(Vector2 screenPoint) => TopAt(screenPoint) is not null;

    /// <summary>The raycast graphic that a press at <paramref name="point"/> would land on.</summary>
    public Component? TopAt(Vector2 point)
    {
        Component? best = null;
        int bestOrder = int.MinValue;
        Walk(Engine.ActiveScene, point, ref best, ref bestOrder);
        if (Engine.PersistentScene != Engine.ActiveScene)
        {
            Walk(Engine.PersistentScene, point, ref best, ref bestOrder);
        }
        return best;
    }

    protected internal override void OnEnable()
    {
        _registeredWith = Engine.UiHitTest;
        _registeredWith.Add(this);
        StartRoutine(Pump());
    }

    protected internal override void OnDisable()
    {
        _registeredWith?.Remove(this);
        _registeredWith = null;
        _pressed = null;
        _dragTarget = null;
        _dragging = false;
    }

    private IEnumerator Pump()
    {
        while (true)
        {
            yield return null;
            try
            {
                Process(Engine.Input);
            }
            catch (Exception e) when (!Engine.RethrowFailures)
            {
                Log.Error($"The UI event system failed: {e}");
            }
        }
    }

    private void Process(PointerInput input)
    {
        if (input.WentDown)
        {
            Component? top = TopAt(input.Position);
            _pressed = ClickableFrom(top);
            _dragTarget = Nearest<IUiDragHandler>(top);
            _pressedAt = input.Position;
            _dragging = false;
            if (_dragTarget is not null && _dragTarget.OnPointerDown())
            {
                _pressed = null;
            }
        }
        else if (input.WentUp)
        {
            IUiClickable? pressed = _pressed;
            _pressed = null;
            if (_dragging && DragTargetAlive() is { } dragged)
            {
                dragged.OnEndDrag(input.Position);
            }
            _dragTarget = null;
            _dragging = false;
            if (pressed is not null && ClickableAt(input.Position) == pressed)
            {
                pressed.OnPointerClick();
            }
        }
        else if (input.IsDown && DragTargetAlive() is { } target)
        {
            if (_dragging)
            {
                target.OnDrag(input.Position);
            }
            else if (Vector2.Distance(input.Position, _pressedAt) > DragThreshold)
            {
                _dragging = true;
                _pressed = null;
                target.OnBeginDrag(_pressedAt, input.Position);
            }
        }
        if (input.WheelDelta != 0f && !_dragging)
        {
            Nearest<IUiScrollHandler>(TopAt(input.Position))?.OnScroll(input.WheelDelta);
        }
    }

    /// <summary>The control being pressed or dragged, while it is still on screen.</summary>
    private IUiDragHandler? DragTargetAlive()
    {
        if (_dragTarget is Component { IsActiveAndEnabled: true })
        {
            return _dragTarget;
        }
        _dragTarget = null;
        _dragging = false;
        return null;
    }

    /// <summary>The first active component of type <typeparamref name="T"/> on <paramref name="top"/>'s object or above it.</summary>
    private static T? Nearest<T>(Component? top)
        where T : class
    {
        for (Transform? t = top?.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T found && components[i].IsActiveAndEnabled)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The control owning the topmost graphic under the point, when it takes clicks now.</summary>
    private IUiClickable? ClickableAt(Vector2 point) => ClickableFrom(TopAt(point));

    private static IUiClickable? ClickableFrom(Component? top)
    {
        if (top is null)
        {
            return null;
        }
        for (Transform? t = top.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IUiClickable clickable && components[i].IsActiveAndEnabled)
                {
                    // A control that takes no clicks now still covers what lies under it.
                    return clickable.IsInteractable ? clickable : null;
                }
            }
        }
        return null;
    }

    private static void Walk(Scene.Scene scene, Vector2 point, ref Component? best, ref int bestOrder)
    {
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], point, 0, ref best, ref bestOrder);
        }
    }

    /// <summary>Orders are compared as they are drawn: moved by the sort bands above them.</summary>
    private static void Walk(SceneObject target, Vector2 point, int band, ref Component? best, ref int bestOrder)
    {
        if (!target.ActiveInHierarchy || target.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
        {
            return;
        }
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Rendering.ISortBand sortBand and Component { IsDestroyed: false })
            {
                band += sortBand.SortOffset;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IRaycastTarget { RaycastTarget: true } graphic && components[i].IsActiveAndEnabled
                && graphic.SortingOrder + band >= bestOrder && graphic.HitRect.Contains(point))
            {
                best = components[i];
                bestOrder = graphic.SortingOrder + band;
            }
        }
        Transform transform = target.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i).SceneObject, point, band, ref best, ref bestOrder);
        }
    }
}
