/*
 * Routes the toggle's change event, subscribed in Awake, to OnToggleChange, which reads the
 * toggle's state back, sets the two object groups to opposite states and plays a click.
 */
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>A toggle that shows one group of objects and hides the other, as tabs do.</summary>
public sealed class UIToggle : Component
{
    [Authored]
    private Toggle? _toggle;

    [Authored]
    private List<SceneObject> _objsOn = [];

    [Authored]
    private List<SceneObject> _objsOff = [];

    public Toggle? Toggle => _toggle;

    public void IsOn(bool on)
    {
        if (_toggle is not null)
        {
            _toggle.IsOn = on;
        }
    }

    public void OnToggleChange()
    {
        // With no toggle this reads as off, so the second group is shown.
        bool on = _toggle?.IsOn ?? false;
        SetAll(_objsOn, on);
        SetAll(_objsOff, !on);
        UiSounds.ButtonClick();
    }

    protected override void Awake() => _toggle?.AddListener(_ => OnToggleChange());

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (SceneObject target in objects)
        {
            // Empty slots in a list are skipped.
            target?.SetActive(active);
        }
    }
}
