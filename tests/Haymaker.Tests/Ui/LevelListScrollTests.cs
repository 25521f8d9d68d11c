/*
 * Drives the level list with scripted pointer and wheel input on a simulated host and checks where
 * it scrolls, which rows it shows and when a press counts as a click. Each test starts its own
 * game, opens the list through the shared driver helpers, moves the `ScrollView`, then steps
 * frames so that glides, springs and fades can play out. `AssertRowsMatch` is the common check: it
 * works out from the scroll position which rows must be on screen and compares them with the
 * recycled views. `FitPlusOne` bounds how many row views recycling may create.
 */
using System.Numerics;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Ui;
using static Haymaker.Tests.Ui.LevelListDriver;

namespace Haymaker.Tests.Ui;

public sealed class LevelListScrollTests
{
    /// <summary>
    /// Height in pixels of one list cell, so row i spans i * 278 to (i + 1) * 278 in list
    /// coordinates. The expected positions below are computed from it, so it must equal the size
    /// the screen reports for its cells.
    /// </summary>
    private const float Row = 278f;

    public enum Offset
    {
        Start,
        OneRowIn,
        HalfARowIn,
        Middle,
        NearTheEnd,
        End,
        PulledBeforeTheStart,
        PulledPastTheEnd,
    }

    [Theory]
    [InlineData(Offset.Start)]
    [InlineData(Offset.OneRowIn)]
    [InlineData(Offset.HalfARowIn)]
    [InlineData(Offset.Middle)]
    [InlineData(Offset.NearTheEnd)]
    [InlineData(Offset.End)]
    [InlineData(Offset.PulledBeforeTheStart)]
    [InlineData(Offset.PulledPastTheEnd)]
    public void EveryVisibleRowShowsItsOwnLevelsWhereverTheListIsScrolled(Offset offset)
    {
        using var game = new UiGame().Started();
        Open(game);
        ScrollView view = View(game);
        switch (offset)
        {
            case Offset.Start: view.SetPosition(0f); break;
            case Offset.OneRowIn: view.SetPosition(Row); break;
            case Offset.HalfARowIn: view.SetPosition(Row / 2f); break;
            case Offset.Middle: view.SetPosition(view.MaxPosition / 2f); break;
            case Offset.NearTheEnd: view.SetPosition(view.MaxPosition - 37f); break;
            case Offset.End: view.SetPosition(view.MaxPosition); break;
            // Positions grow towards the end of the list while screen y grows downwards, so
            // dragging the finger down from the start gives a negative position. The finger stays
            // pressed, which keeps the list stretched while the rows are checked.
            case Offset.PulledBeforeTheStart:
                view.SetPosition(0f);
                DragAndHold(game.Host, new Vector2(540f, 700f), new Vector2(0f, 600f), 10);
                Assert.True(view.Position < -100f, $"at {view.Position}");
                break;
            case Offset.PulledPastTheEnd:
                view.SetPosition(view.MaxPosition);
                DragAndHold(game.Host, new Vector2(540f, 1500f), new Vector2(0f, -600f), 10);
                Assert.True(view.Position > view.MaxPosition + 100f, $"at {view.Position}");
                break;
        }
        game.Host.Step();

        AssertRowsMatch(game);
    }

    [Fact]
    public void ScrollingThroughTheWholeListNeverMakesMoreRowsThanFitPlusOne()
    {
        using var game = new UiGame().Started();
        Open(game);
        ScrollView view = View(game);
        // 37 does not divide 278 (7 * 37 leaves 19), so row edges cross the viewport's edges at
        // ever different offsets. The way back uses 91 for the same reason. No frame is stepped in
        // between: `SetPosition` itself must bring the rows up to date.
        for (float at = 0f; at <= view.MaxPosition; at += 37f)
        {
            view.SetPosition(at);
            AssertRowsMatch(game);
        }
        for (float at = view.MaxPosition; at >= 0f; at -= 91f)
        {
            view.SetPosition(at);
            AssertRowsMatch(game);
        }
        // `CellViews` also holds the idle views kept for reuse, so after the whole trip this
        // counts the row views made, not just those now on screen.
        int rowsMade = List(game).CellViews.Count(v => v is LevelRowCellView);
        Assert.InRange(rowsMade, 1, FitPlusOne(view));
        Assert.True(List(game).CellViews.Count(v => v is not LevelRowCellView) <= 1);
    }

    [Fact]
    public void ADragThatStartsOnALevelScrollsAndClicksNothing()
    {
        using var game = new UiGame().Started();
        // Index 1 is level 2. It has to be playable, or a click that slipped through the drag
        // would not open it and the test would prove nothing.
        game.Controller.Levels[1].State = Haymaker.Gameplay.LevelState.Unlock;
        SectionSettings.LastLevel = 2;
        Open(game);
        int began = 0;
        View(game).AddBeginDragListener(() => began++);
        Vector2 face = FaceOf(Cell(game, 2)!);

        Drag(game.Host, face, new Vector2(0f, -300f), 12);
        game.Host.RunSeconds(2);

        Assert.True(Screen(game).showing);
        Assert.Equal(1, game.Controller.CurrentLevelID);
        // The finger travelled 300 px, so a larger offset shows that the list also glided on after
        // the release.
        Assert.True(View(game).Position > 300f);
        Assert.Equal(1, began);
        Assert.Equal(1, game.Played.Count("pageTurn"));

        // A tap that wanders less than the threshold is still a click.
        View(game).SetPosition(0f);
        game.Host.Step();
        Vector2 again = FaceOf(Cell(game, 2)!);
        // Press, move and release fall in separate frames so that the event system sees the small
        // movement while the pointer is down. It stays 4 px under the threshold, so no second drag
        // begins and the release clicks level 2.
        game.Host.Press(again);
        game.Host.Step();
        game.Host.MoveTo(again + new Vector2(0f, UiEventSystem.DragThreshold - 4f));
        game.Host.Step();
        game.Host.Release(again + new Vector2(0f, UiEventSystem.DragThreshold - 4f));
        game.Host.RunSeconds(1.2);
        Assert.Equal(2, game.Controller.CurrentLevelID);
        Assert.Equal(1, began);
    }

    [Fact]
    public void TheWheelGlidesAStepANotchAndStopsAtTheEnds()
    {
        using var game = new UiGame().Started();
        Open(game);
        ScrollView view = View(game);
        Vector2 over = new(540f, 1200f);
        game.Host.MoveTo(over);

        // A positive notch scrolls towards the start, where the list already is, so nothing may
        // move.
        game.Host.Wheel(1f);
        game.Host.RunSeconds(1);
        Assert.Equal(0f, view.Position);

        game.Host.Wheel(-2f);
        game.Host.Step();
        // One frame after two notches the list must be under way but short of its target, which
        // rules out a jump. A second later it rests exactly two steps down.
        Assert.InRange(view.Position, 1f, 2f * view.WheelStep - 1f);
        game.Host.RunSeconds(1);
        Assert.Equal(2f * view.WheelStep, view.Position);
        Assert.False(view.IsMoving);

        // With 50 px left, three notches ask for more than there is, and the glide must stop
        // exactly at the end instead of stretching past it.
        view.SetPosition(view.MaxPosition - 50f);
        game.Host.Wheel(-3f);
        game.Host.RunSeconds(1);
        Assert.Equal(view.MaxPosition, view.Position);
        AssertRowsMatch(game);

        // Over the header the wheel scrolls nothing.
        game.Host.MoveTo(new Vector2(540f, 120f));
        game.Host.Wheel(2f);
        game.Host.RunSeconds(1);
        Assert.Equal(view.MaxPosition, view.Position);
    }

    [Fact]
    public void AFlingGlidesOnSlowsDownAndComesToRest()
    {
        using var game = new UiGame().Started();
        Open(game);
        ScrollView view = View(game);

        // 480 px over 12 frames averages 40 px a frame, or 2400 px/s at 60 frames a second, well
        // above the 1000 px/s demanded at release.
        Drag(game.Host, new Vector2(540f, 1500f), new Vector2(0f, -480f), 12);
        float released = view.Position;
        float speed = view.Velocity;
        Assert.True(speed > 1000f, $"released at {speed} px/s");
        game.Host.RunFrames(10);
        Assert.True(view.Position > released + 100f);
        Assert.True(view.Velocity < speed);

        Assert.True(game.Host.RunUntil(() => !view.IsMoving, 60 * 6));
        float rest = view.Position;
        game.Host.RunSeconds(1);
        Assert.Equal(rest, view.Position);
        Assert.InRange(rest, released + 400f, view.MaxPosition);
        AssertRowsMatch(game);
    }

    [Fact]
    public void APressOnAGlidingListStopsItAndOpensNoLevel()
    {
        using var game = new UiGame().Started();
        Open(game);
        ScrollView view = View(game);
        Drag(game.Host, new Vector2(540f, 1500f), new Vector2(0f, -480f), 12);
        game.Host.RunFrames(3);
        Assert.True(view.Velocity > 300f);

        // Active views are in row order, so this is the middle level of the third row on screen,
        // clear of a row cut off by the viewport's top edge.
        LevelCellView under = List(game).ActiveCellViews.OfType<LevelRowCellView>().Skip(2).First().rowCellViews[1];
        game.Host.Tap(FaceOf(under));
        float stopped = view.Position;
        // Longer than the 1.2 seconds other tests allow for a level to open behind the fade, so a
        // late opening would show up here too.
        game.Host.RunSeconds(1.5);

        Assert.Equal(stopped, view.Position);
        Assert.True(Screen(game).showing);
        Assert.Equal(1, game.Controller.CurrentLevelID);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PulledPastAnEndTheListStretchesLessThanThePullAndSpringsBack(bool atStart)
    {
        using var game = new UiGame().Started();
        Open(game);
        ScrollView view = View(game);
        float end = atStart ? 0f : view.MaxPosition;
        view.SetPosition(end);
        var pull = new Vector2(0f, atStart ? 500f : -500f);

        DragAndHold(game.Host, new Vector2(540f, atStart ? 700f : 1500f), pull, 10);
        float stretch = Math.Abs(view.Position - end);
        // A 500 px pull may move the list by at most 250 px, so at least half of the pull is lost
        // to resistance.
        Assert.InRange(stretch, 100f, 250f);
        Assert.True(stretch < view.ViewportHeight / 2f);
        // Releasing at the pointer's present place adds no movement of its own, so what follows is
        // the spring alone.
        game.Host.Release(game.Game.Scope.Engine.Input.Position);
        game.Host.Step();

        float farthest = 0f;
        bool settled = game.Host.RunUntil(() =>
        {
            // It returns without passing the end into the list.
            farthest = Math.Max(farthest, atStart ? view.Position - end : end - view.Position);
            return !view.IsMoving;
        }, 60);
        Assert.True(settled, $"still at {view.Position}");
        Assert.Equal(end, view.Position);
        Assert.Equal(0f, farthest);
        AssertRowsMatch(game);
    }

    /// <summary>The rows on screen are exactly the ones the viewport overlaps, each at its place and showing its three levels.</summary>
    internal static void AssertRowsMatch(UiGame game)
    {
        RecyclingList list = List(game);
        ScrollView view = View(game);
        UiRect viewport = Viewport(game);
        float position = view.Position;
        // Both comparisons are strict, so a row that merely touches an edge is not expected. At
        // position 278 row 0 ends exactly at the top and drops out; at 277 its last pixel still
        // counts.
        int[] expected = [.. Enumerable.Range(0, list.NumberOfCells).Where(i => (i * Row) < position + view.ViewportHeight && ((i + 1) * Row) > position)];
        Assert.Equal(expected, list.ActiveCellViews.Select(v => v.DataIndex));
        foreach (RecyclingCellView cell in list.ActiveCellViews)
        {
            Assert.True(cell.SceneObject.ActiveInHierarchy);
            UiRect rect = cell.GetComponent<RectTransform>()!.Rect;
            // A pull before the start needs no special case: at position -200 row 0 must sit 200
            // px below the viewport's top.
            Assert.Equal(viewport.Y + (cell.DataIndex * Row) - position, rect.Y, 2);
            if (cell is LevelRowCellView row)
            {
                Assert.Equal(cell.DataIndex, row.startingIndex);
                // The name counts levels from zero while the IDs count from one: row 3 is "Cell 9
                // to 11" and shows levels 10 to 12.
                Assert.Equal($"Cell {cell.DataIndex * 3} to {(cell.DataIndex * 3) + 2}", row.Name);
                for (int i = 0; i < 3; i++)
                {
                    int level = (cell.DataIndex * 3) + i + 1;
                    // Slots past the last level stay in the row but are hidden, and their ID and
                    // text are not checked.
                    Assert.Equal(level <= SectionSettings.TotalLevel, row.rowCellViews[i].container!.ActiveSelf);
                    if (level <= SectionSettings.TotalLevel)
                    {
                        Assert.Equal(level, row.rowCellViews[i].ID);
                        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), row.rowCellViews[i].itemLevelIdText!.Value);
                    }
                }
            }
        }
        Assert.True(list.ActiveCellViews.Count <= FitPlusOne(view));
        Assert.All(list.CellViews.Where(v => !v.IsInUse), v => Assert.False(v.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The most rows that can overlap the viewport at once. A height of 1500 gives 5.4, rounded up
    /// to 6, plus 1 is 7: at position 200 rows 0 to 6 are all partly visible.
    /// </summary>
    private static int FitPlusOne(ScrollView view) => (int)MathF.Ceiling(view.ViewportHeight / Row) + 1;
}
