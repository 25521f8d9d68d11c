/*
 * Builds the level-list entries, each of which opens the list once and may then move it: to the
 * last level's row, to the scroll view's far end, or by a fling stepped every later frame.
 */
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>The screens of the level list that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    /// <summary>
    /// Held per preview because the entries are static and shared; the same flinger is stepped on
    /// each tick.
    /// </summary>
    private readonly ListFlinger _levelFlinger = new();

    private static IEnumerable<Entry> LevelListScreens() =>
    [
        new("levels", _ => OpenLevelList()),
        new("levels-end", _ =>
        {
            OpenLevelList();
            UIController.Instance.SelectLevel?.Scroller?.JumpToDataIndex(LastRow(), 1f, 1f);
        }),
        new("levels-footer", _ =>
        {
            OpenLevelList();
            if (UIController.Instance.SelectLevel?.Scroller?.Scroller is { } view)
            {
                view.SetPosition(view.MaxPosition);
            }
        }),
        new("levels-scroll", _ => OpenLevelList(), preview => preview.FlingLevelList()),
    ];

    /// <summary>As the HUD's select-level button opens it.</summary>
    private static void OpenLevelList() => UIController.Instance.SelectLevel?.OnOpen(false, false);

    /// <summary>
    /// Row holding the highest level number, or 0 when there is no level list.
    /// </summary>
    private static int LastRow() => UIController.Instance.SelectLevel is { } list ? list.RowOf(Profile.SectionSettings.TotalLevel) : 0;

    /// <summary>
    /// Runs as the tick of levels-scroll, so first on the frame after the list opened.
    /// </summary>
    private void FlingLevelList()
    {
        if (UIController.Instance.SelectLevel?.Scroller?.Scroller is { } view)
        {
            _levelFlinger.Step(Engine.Input, view);
        }
    }
}
