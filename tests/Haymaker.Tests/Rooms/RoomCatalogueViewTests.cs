/*
 * Compares the room popup's cells and tabs with the piece catalogue, then works the tabs and
 * measures the open screen for allocations. The first two tests build the stage without starting
 * it, as they only read the template; the others start it and open a room first.
 */
using Haymaker.Rooms;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

/// <summary>The catalogue the player reads is the table of every piece: its cells in the table's order, each in its own room's tab.</summary>
public sealed class RoomCatalogueViewTests
{
    [Fact]
    public void TheCatalogueHoldsOneCellPerPieceInTheTablesOrder()
    {
        using var stage = new RoomScreenStage(start: false);
        RoomPopup popup = stage.Popup;

        Assert.Equal(
            RoomCatalogue.Pieces.Select(p => (p.Id, p.RoomId, p.IsDefault, p.UnlockType)),
            popup.roomsCellView.Select(c => (c.CellID, c.RoomID, c.IsDefault, c.UnlockType)));
        foreach (RoomCellView cell in popup.roomsCellView)
        {
            Assert.Equal("Cell_" + cell.CellID, cell.Name);
            // Two levels up from a cell, past its row, is the object of its room.
            Assert.Equal("Room" + cell.RoomID, cell.SceneObject.Transform.Parent!.Parent!.SceneObject.Name);
        }
    }

    [Fact]
    public void EachTabShowsTheCellsOfOneGroupOfItsRoom()
    {
        using var stage = new RoomScreenStage(start: false);
        RoomPopup popup = stage.Popup;

        // GroupBy keeps the table's order inside each group, which is the order the tab's cells
        // are compared in.
        var groups = RoomCatalogue.Pieces.GroupBy(p => (p.RoomId, p.Group)).ToList();
        Assert.Equal(groups.Count, popup.roomGroups.Count);
        foreach (var group in groups)
        {
            // Tab names hold only the group, so the first cell's room is checked as well. The
            // count test comes first because an empty tab has no cell to index.
            RoomGroupCellView tab = Assert.Single(popup.roomGroups, g => g.Name == "Tab_" + group.Key.Group && g.RoomCells.Count > 0 && g.RoomCells[0].RoomID == group.Key.RoomId);
            Assert.Equal(group.Select(p => p.Id), tab.RoomCells.Select(c => c.CellID));
            Assert.Equal("Row_" + group.Key.Group, tab.tab!.Name);
            // The object a tab switches on must be the direct parent of its cells, or toggling it
            // would leave them as they were.
            Assert.All(tab.RoomCells, c => Assert.Same(tab.tab, c.SceneObject.Transform.Parent!.SceneObject));
        }
    }

    [Fact]
    public void OneTabOfARoomShowsAtATime()
    {
        using var stage = new RoomScreenStage();
        stage.Opened(2);

        stage.Tap(RoomScreenStage.Screen + "Room2/Tabs/Tab_Shower");
        Assert.True(stage.Find(RoomScreenStage.Screen + "Room2/Row_Shower").ActiveSelf);
        // Counted for room 2 alone, since the tabs of other rooms are in the same list and may
        // have their own selection.
        Assert.Equal(1, stage.Popup.roomGroups.Count(g => g.IsToggleOn && g.RoomCells[0].RoomID == 2));

        // A second tap on the chosen tab must leave it on, not toggle it off and show no row.
        stage.Tap(RoomScreenStage.Screen + "Room2/Tabs/Tab_Shower");
        Assert.True(stage.Find(RoomScreenStage.Screen + "Room2/Row_Shower").ActiveSelf);
        Assert.False(stage.Find(RoomScreenStage.Screen + "Room2/Row_Wall").ActiveSelf);
        Assert.Equal(1, stage.Popup.roomGroups.Count(g => g.IsToggleOn && g.RoomCells[0].RoomID == 2));
    }

    /// <summary>Measured between the room's coin batches, which come every ten seconds and read the income clock from the profile.</summary>
    [Fact]
    public void TheRoomScreenAllocatesNothingAFrame()
    {
        using var stage = new RoomScreenStage();
        stage.Opened(1);
        DrawnFrames frames = new(stage.Game.Scope.Engine, stage.Host, Haymaker.Platform.Rendering.Camera.Main!);
        // Lets first-use allocations happen before the measuring starts.
        frames.Run(30);

        // At 60 frames a second this is 8 s, which with the half second of warm-up is shorter than
        // the gap between batches.
        FrameAllocations allocated = FrameAllocations.Measure(480, frames.Step);

        // Shows that piece icons were among the things drawn, so the result does not come from an
        // empty screen.
        Assert.Contains(frames.Renderer.Drawables, d => d is RoomPieceIcon);
        allocated.AssertNone();
    }
}
