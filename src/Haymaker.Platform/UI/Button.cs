using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>
/// A press and a release on the topmost raycast image of this object (or of one below it) is a click, when the
/// button is interactable and no canvas group above it says otherwise. A click runs the authored
/// <see cref="OnClick"/> calls, then the listeners added in code.
/// </summary>
public class Button : Component, IUiClickable
{
    public bool Interactable = true;

    public List<ButtonCall> OnClick = [];

    private readonly List<Action> _listeners = [];
    private Action[]? _authored;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Drops the listeners added in code; the authored calls stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>What a click does. Game buttons override it to animate first and then hand on to <see cref="Press"/>.</summary>
    public virtual void OnPointerClick() => Press();

    /// <summary>Runs the authored calls and the listeners, now.</summary>
    protected void Press()
    {
        _authored ??= ButtonCall.BindAll(OnClick, this);
        for (int i = 0; i < _authored.Length; i++)
        {
            UiListeners.Run(_authored[i], this);
        }
        // Listeners added during a click run from the next click on.
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++)
        {
            UiListeners.Run(_listeners[i], this);
        }
    }

    protected internal override void Awake() => _authored ??= ButtonCall.BindAll(OnClick, this);

    protected internal override void OnEnable() => UiEventSystem.Ensure(Engine);
}
