using System.Numerics;
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>The screens of the level list that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    /// <summary>A scripted fling of the level list: frames of one press, drag and glide, and how far the drag goes each frame.</summary>
    private const int FlingFrames = 40;
    private const int FlingDragFrames = 12;
    private const float FlingStep = 40f;

    private int _flingFrame;
    private bool _flingUp = true;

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
            RecyclingList? list = UIController.Instance.SelectLevel?.Scroller;
            list?.Scroller?.SetPosition(list.Scroller.MaxPosition);
        }),
        new("levels-scroll", _ => OpenLevelList(), preview => preview.FlingLevelList()),
    ];

    /// <summary>As the HUD's select-level button opens it.</summary>
    private static void OpenLevelList() => UIController.Instance.SelectLevel?.OnOpen(false, false);

    private static int LastRow() => UIController.Instance.SelectLevel is { } list ? list.RowOf(Profile.SectionSettings.TotalLevel) : 0;

    /// <summary>
    /// Flings the list through all its rows and back, over and over, as a finger would: press, drag for a fifth of a
    /// second, let go and let it glide, then the next fling; at either end it turns round.
    /// </summary>
    private void FlingLevelList()
    {
        if (UIController.Instance.SelectLevel?.Scroller?.Scroller is not { } view)
        {
            return;
        }
        int frame = _flingFrame++ % FlingFrames;
        float step = _flingUp ? -FlingStep : FlingStep;
        var start = new Vector2(540f, _flingUp ? 1500f : 700f);
        if (frame == 0)
        {
            if (view.Position >= view.MaxPosition - 1f)
            {
                _flingUp = false;
            }
            else if (view.Position <= 1f)
            {
                _flingUp = true;
            }
            start = new Vector2(540f, _flingUp ? 1500f : 700f);
            Engine.Input.Press(start);
        }
        else if (frame <= FlingDragFrames)
        {
            Engine.Input.MoveTo(start + new Vector2(0f, step * frame));
        }
        else if (frame == FlingDragFrames + 1)
        {
            Engine.Input.Release(start + new Vector2(0f, step * FlingDragFrames));
        }
    }
}
