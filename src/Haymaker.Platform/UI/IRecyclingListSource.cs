namespace Haymaker.Platform.UI;

/// <summary>What a <see cref="RecyclingList"/> shows: how many cells, how tall each is, and the view of one.</summary>
public interface IRecyclingListSource
{
    int GetNumberOfCells(RecyclingList scroller);

    /// <summary>The height of cell <paramref name="dataIndex"/> in reference pixels, spacing not included.</summary>
    float GetCellViewSize(RecyclingList scroller, int dataIndex);

    /// <summary>
    /// The view that shows cell <paramref name="dataIndex"/> now, got from <see cref="RecyclingList.GetCellView"/> (made
    /// from a template or reused) and filled in. <paramref name="cellIndex"/> is its place in the list, the same here.
    /// </summary>
    RecyclingCellView GetCellView(RecyclingList scroller, int dataIndex, int cellIndex);
}
