using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.CrossPromo;

/// <summary>The level list's closing cell: it shows the panel when it is first shown.</summary>
public sealed class CrossAdsCellView : RecyclingCellView
{
#pragma warning disable IDE1006 // template field name
    public CrossAdsEvent? crossAds;
#pragma warning restore IDE1006

    /// <summary>The footer shows no data of its own.</summary>
    public void SetData(List<Data> data, int startingIndex)
    {
    }

    protected override void Start() => crossAds?.ShowCrossAds();
}
