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
/// canvas group that does not block raycasts, are not hit at all. One per engine, made by the first control.
/// </summary>
public sealed class UiEventSystem : Component, IUiRaycaster
{
    private static UiEventSystem? _current;

    private IUiClickable? _pressed;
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
            _pressed = ClickableAt(input.Position);
        }
        else if (input.WentUp)
        {
            IUiClickable? pressed = _pressed;
            _pressed = null;
            if (pressed is not null && ClickableAt(input.Position) == pressed)
            {
                pressed.OnPointerClick();
            }
        }
    }

    /// <summary>The control owning the topmost graphic under the point, when it takes clicks now.</summary>
    private IUiClickable? ClickableAt(Vector2 point)
    {
        if (TopAt(point) is not { } top)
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
            Walk(roots[i], point, ref best, ref bestOrder);
        }
    }

    private static void Walk(SceneObject target, Vector2 point, ref Component? best, ref int bestOrder)
    {
        if (!target.ActiveInHierarchy || target.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
        {
            return;
        }
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IRaycastTarget { RaycastTarget: true } graphic && components[i].IsActiveAndEnabled
                && graphic.SortingOrder >= bestOrder && graphic.HitRect.Contains(point))
            {
                best = components[i];
                bestOrder = graphic.SortingOrder;
            }
        }
        Transform transform = target.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i).SceneObject, point, ref best, ref bestOrder);
        }
    }
}
