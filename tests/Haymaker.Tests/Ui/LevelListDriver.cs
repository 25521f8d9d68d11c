using System.Numerics;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

/// <summary>The level list of a booted game, and the gestures a player makes on it.</summary>
internal static class LevelListDriver
{
    public static ListLevel Screen(UiGame game) => game.UI.SelectLevel!;

    public static RecyclingList List(UiGame game) => Screen(game).Scroller!;

    public static ScrollView View(UiGame game) => List(game).Scroller!;

    /// <summary>Opens the list as the HUD's select-level button does, and lets a frame pass.</summary>
    public static void Open(UiGame game, bool scrollToFirst = false, bool firstOpen = false)
    {
        Screen(game).OnOpen(scrollToFirst, firstOpen);
        game.Host.Step();
    }

    public static UiRect Viewport(UiGame game) => View(game).GetComponent<RectTransform>()!.Rect;

    /// <summary>The cell of <paramref name="level"/> among those on screen; none when its row is not shown.</summary>
    public static LevelCellView? Cell(UiGame game, int level)
    {
        foreach (RecyclingCellView view in List(game).ActiveCellViews)
        {
            if (view is LevelRowCellView row)
            {
                foreach (LevelCellView cell in row.rowCellViews)
                {
                    if (cell.container!.ActiveSelf && cell.ID == level)
                    {
                        return cell;
                    }
                }
            }
        }
        return null;
    }

    /// <summary>Brings the row of <paramref name="level"/> to the middle of the list and returns its cell.</summary>
    public static LevelCellView Show(UiGame game, int level)
    {
        List(game).JumpToDataIndex(Screen(game).RowOf(level), 0.5f, 0.5f);
        game.Host.Step();
        return Cell(game, level) ?? throw new InvalidOperationException($"Level {level} is not on screen.");
    }

    public static Vector2 FaceOf(LevelCellView cell) => cell.bgImage!.GetComponent<RectTransform>()!.WorldCenter;

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> in even steps over <paramref name="frames"/> frames, and holds.</summary>
    public static void DragAndHold(HeadlessHost host, Vector2 from, Vector2 by, int frames)
    {
        host.Press(from);
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            host.MoveTo(from + (by * i / frames));
            host.Step();
        }
    }

    /// <summary>A drag that lets go where it ends.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 by, int frames)
    {
        DragAndHold(host, from, by, frames);
        host.Release(from + by);
        host.Step();
    }
}
