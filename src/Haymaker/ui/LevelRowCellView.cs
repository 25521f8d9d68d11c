using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>One row of the level list: its three level cells, left to right.</summary>
public sealed class LevelRowCellView : RecyclingCellView
{
    public List<LevelCellView> rowCellViews = [];

    /// <summary>The entries and the row index last given.</summary>
    public List<Data>? data;

    public int startingIndex;

    public void SetData(List<Data> data, int startingIndex)
    {
        this.data = data;
        this.startingIndex = startingIndex;
        for (int i = 0; i < rowCellViews.Count; i++)
        {
            rowCellViews[i].SetData(data[startingIndex], (startingIndex * rowCellViews.Count) + i + 1);
        }
    }
}
