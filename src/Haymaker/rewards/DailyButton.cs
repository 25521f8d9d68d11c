using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Ui;

namespace Haymaker.Rewards;

/// <summary>
/// The level list's way into the two-tab daily popup. Each time its screen shows, the day is checked again, so its
/// mark says whether a gift or a quest waits.
/// </summary>
public sealed class DailyButton : Component
{
    /// <summary>The red dot on the button; the popup keeps it as its own mark.</summary>
    [Authored]
    private SceneObject? _mark;

    public SceneObject? Mark => _mark;

    public void OnClick() => UIController.Instance.DailyPopup?.OnOpen();

    protected override void OnEnable()
    {
        if (UIController.Instance.DailyPopup is { } popup)
        {
            popup.CheckReward();
        }
    }
}
