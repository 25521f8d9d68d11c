using Haymaker.Core;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// One step of an end-of-level sequence: shows and hides objects, starts the actions on its own object (figures
/// that cheer or run off, a door that swings), and may end by itself.
/// </summary>
public sealed class Step : Component
{
    public float delayTime;

    public List<SceneObject> listShow = [];

    public List<SceneObject> ListHide = [];

    public bool isNextSep;

    private readonly List<StepAction> _actions = [];
    private Action? _callback;

    public void Open(Action? action)
    {
        _callback = action;
        SceneObject.SetActive(true);
        foreach (SceneObject item in ListHide)
        {
            if (item is { IsAlive: true })
            {
                item.SetActive(false);
            }
        }
        foreach (SceneObject item in listShow)
        {
            if (item is { IsAlive: true })
            {
                item.SetActive(true);
            }
        }
        _actions.Clear();
        SceneObject.GetComponents(_actions);
        foreach (StepAction part in _actions)
        {
            if (part.IsAlive)
            {
                part.Begin();
            }
        }
        if (isNextSep)
        {
            TaskUtil.Delay(delayTime, OnClose);
        }
    }

    public void OnClose()
    {
        // A free delay may outlive the level; a destroyed step does nothing.
        if (!IsAlive)
        {
            return;
        }
        SceneObject.SetActive(false);
        _callback?.Invoke();
    }
}
