using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>A switch that a click flips. <see cref="OnValueChanged"/> and the listeners run only when the state really changes.</summary>
public sealed class Toggle : Component, IUiClickable
{
    public bool Interactable = true;

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Checkmark;

    public List<ButtonCall> OnValueChanged = [];

    private readonly List<Action<bool>> _listeners = [];
    private Action[]? _authored;
    private bool _isOn;
    private bool _awake;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            // A state authored in a template is the starting state, not a change.
            if (_awake)
            {
                Notify();
            }
        }
    }

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public void AddListener(Action<bool> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<bool> listener) => _listeners.Remove(listener);

    /// <summary>Sets the state and its checkmark without running anything, for screens that restore a saved state.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Checkmark?.SetActive(value);
    }

    public void OnPointerClick() => IsOn = !IsOn;

    protected internal override void Awake()
    {
        _awake = true;
        _authored ??= ButtonCall.BindAll(OnValueChanged, this);
        Checkmark?.SetActive(_isOn);
    }

    protected internal override void OnEnable() => UiEventSystem.Ensure(Engine);

    private void Notify()
    {
        _authored ??= ButtonCall.BindAll(OnValueChanged, this);
        for (int i = 0; i < _authored.Length; i++)
        {
            UiListeners.Run(_authored[i], this);
        }
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++)
        {
            UiListeners.Run(_listeners[i], _isOn, this);
        }
    }
}
