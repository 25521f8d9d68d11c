/*
 * Checks how RecyclingList places, reuses and reloads its cells by comparing it with a layout the
 * tests work out themselves. The constructor builds a 600 by 1000 viewport carrying a ScrollView
 * and the list, gives the list a Source of 40 cells and loads it, so a test starts at the top of a
 * filled list. Size and Top give the expected geometry, and Source hands the same Size to the
 * list, so both sides start from one set of numbers. Source also records the calls it gets, which
 * is how reuse becomes visible.
 */
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class RecyclingListTests : IDisposable
{
    private const string CellTemplate = "ListTests/Cell";
    private const float Spacing = 20f;
    private const float Padding = 30f;

    private static readonly UiRect ViewportRect = new(100f, 400f, 600f, 1000f);

    private readonly ContentFixture _content = new ContentFixture().With(CellTemplate, """
        { "name": "Cell", "components": [{ "type": "RectTransform" }, { "type": "RecyclingCellView" }] }
        """);

    private readonly EngineScope _scope;
    private readonly RecyclingList _list;
    private readonly ScrollView _view;
    private readonly Source _source;

    public RecyclingListTests()
    {
        _scope = new EngineScope(_content.Root);
        RectTransform viewport = UiBuilder.Rect("Viewport", ViewportRect);
        _view = viewport.SceneObject.AddComponent<ScrollView>();
        _list = viewport.SceneObject.AddComponent<RecyclingList>();
        _list.Spacing = Spacing;
        _list.PaddingTop = Padding;
        _list.PaddingBottom = Padding;
        _source = new Source(_scope.Engine.Resources.Load(CellTemplate)!);
        _list.Delegate = _source;
        // The load comes last because it lays the cells out from the spacing, padding and source
        // set above.
        _list.ReloadData();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _content.Dispose();
    }

    /// <summary>Cells of 100, 150, 200 and 250 pixels in turn, 20 apart, under 30 of padding.</summary>
    private static float Size(int index) => 100f + (50f * (index % 4));

    /// <summary>
    /// Adds up the sizes and gaps above the cell. Four cells in a row take 700 + 80 = 780, so
    /// Top(10) is 30 + 2 * 780 + 120 + 170 = 1880.
    /// </summary>
    private static float Top(int index) => Padding + Enumerable.Range(0, index).Sum(i => Size(i) + Spacing);

    [Theory]
    [InlineData(10, 0.5f, 0.5f)]
    [InlineData(10, 0f, 0f)]
    [InlineData(10, 1f, 1f)]
    [InlineData(25, 0.25f, 0.75f)]
    public void AJumpPutsThePointOfTheCellAtThePointOfTheViewSpacingCounted(int index, float scrollerOffset, float cellOffset)
    {
        _list.JumpToDataIndex(index, scrollerOffset, cellOffset);

        // For cell 10 with both offsets at 0.5 this gives 1880 + 100 - 500 = 1480.
        Assert.Equal(Top(index) + (cellOffset * Size(index)) - (scrollerOffset * ViewportRect.Height), _view.Position, 2);
        UiRect cell = _list.ActiveCellViews.Single(v => v.DataIndex == index).GetComponent<RectTransform>()!.Rect;
        Assert.Equal(ViewportRect.Y + (scrollerOffset * ViewportRect.Height), cell.Y + (cellOffset * cell.Height), 2);
        Assert.Equal(Size(index), cell.Height);
        Assert.Equal((ViewportRect.X, ViewportRect.Width), (cell.X, cell.Width));
    }

    [Fact]
    public void JumpsStayWithinTheEndsOfTheList()
    {
        _list.JumpToDataIndex(0, 0.5f, 0.5f);
        Assert.Equal(0f, _view.Position);

        _list.JumpToDataIndex(Source.Count - 1, 0f, 0f);
        Assert.Equal(_view.MaxPosition, _view.Position);
        // The last cell starts at 7560 and is 250 high, so the content is 7840 and the furthest
        // position 6840. The jump above would need 7560 and is therefore held at the end.
        Assert.Equal(Top(Source.Count - 1) + Size(Source.Count - 1) + Padding - ViewportRect.Height, _view.MaxPosition, 2);
    }

    [Fact]
    public void ViewsAreReusedAsTheListScrollsAndOnlyThoseInSightAreShown()
    {
        int most = 0;
        for (float at = 0f; at <= _view.MaxPosition; at += 23f)
        {
            _view.SetPosition(at);
            // The comparisons are strict: a cell that only touches an edge of the view is not in
            // sight.
            int[] expected = [.. Enumerable.Range(0, Source.Count).Where(i => Top(i) < at + ViewportRect.Height && Top(i) + Size(i) > at)];
            Assert.Equal(expected, _list.ActiveCellViews.Select(v => v.DataIndex));
            Assert.All(_list.ActiveCellViews, v => Assert.Equal(v.DataIndex, _source.Shown[v]));
            most = Math.Max(most, _list.ActiveCellViews.Count);
        }

        // The smallest cells and their spacing decide how many can be in sight at once.
        int fitPlusOne = (int)MathF.Ceiling(ViewportRect.Height / (Size(0) + Spacing)) + 1;
        Assert.InRange(_list.CellViews.Count, most, fitPlusOne);
        // More than three requests for each view created can only come about if views return for
        // other cells.
        Assert.True(_source.Asked > _list.CellViews.Count * 3);
    }

    [Fact]
    public void AReloadAsksForEveryVisibleCellAgainAndGoesBackToTheStart()
    {
        _view.SetPosition(2000f);
        int asked = _source.Asked;

        _list.ReloadData();

        Assert.Equal(0f, _view.Position);
        // The difference leaves out requests made before the reload; what remains is the cells in
        // sight, not all 40.
        Assert.Equal(_list.ActiveCellViews.Count, _source.Asked - asked);
        Assert.Equal(0, _list.ActiveCellViews[0].DataIndex);
    }

    private sealed class Source(Template cell) : IRecyclingListSource
    {
        public const int Count = 40;

        public Dictionary<RecyclingCellView, int> Shown { get; } = [];

        public int Asked { get; private set; }

        public int GetNumberOfCells(RecyclingList scroller) => Count;

        public float GetCellViewSize(RecyclingList scroller, int dataIndex) => Size(dataIndex);

        public RecyclingCellView GetCellView(RecyclingList scroller, int dataIndex, int cellIndex)
        {
            Asked++;
            RecyclingCellView view = scroller.GetCellView(cell);
            // A reused view overwrites its earlier entry, so Shown holds the index last requested
            // for that view.
            Shown[view] = dataIndex;
            return view;
        }
    }
}
