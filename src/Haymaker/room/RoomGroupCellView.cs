using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.Rooms;

/// <summary>One catalogue tab: its toggle, the row of cells it shows and its selected look.</summary>
public sealed class RoomGroupCellView : Component
{
    public List<RoomCellView> RoomCells = [];

    public Toggle? toggle;

    public SceneObject? tab;

    public SceneObject? toggleOnObj;

    public bool IsToggleOn => toggle is { IsOn: true };

    /// <summary>Shows the page and the selected look exactly when the toggle is on.</summary>
    public void HandleToggle()
    {
        bool on = IsToggleOn;
        tab?.SetActive(on);
        toggleOnObj?.SetActive(on);
    }

    protected override void Awake() => toggle?.AddListener(Changed);

    /// <summary>The tabs of a page act as one switch: the tapped one stays on and its neighbours go off.</summary>
    private void Changed(bool isOn)
    {
        if (!isOn)
        {
            // Tapping the tab that shows keeps it showing.
            if (SceneObject.ActiveInHierarchy && !AnySiblingOn())
            {
                toggle?.SetIsOnWithoutNotify(true);
            }
            return;
        }
        if (SceneObject.Transform.Parent is { } row)
        {
            for (int i = 0; i < row.ChildCount; i++)
            {
                if (row.GetChild(i).SceneObject.GetComponent<RoomGroupCellView>() is { } other && other != this)
                {
                    other.toggle?.SetIsOnWithoutNotify(false);
                }
            }
        }
        UiSounds.ButtonClick();
        UIController.Instance.RoomPopup?.OnToggleChange(true);
    }

    private bool AnySiblingOn()
    {
        if (SceneObject.Transform.Parent is not { } row)
        {
            return false;
        }
        for (int i = 0; i < row.ChildCount; i++)
        {
            if (row.GetChild(i).SceneObject.GetComponent<RoomGroupCellView>() is { } other && other != this && other.IsToggleOn)
            {
                return true;
            }
        }
        return false;
    }
}
