using Haymaker.Platform.UI;

namespace Haymaker.CrossPromo;

/// <summary>The level list's closing cell: it shows the panel when it is first shown.</summary>
public sealed class CrossAdsCellView : RecyclingCellView
{
#pragma warning disable IDE1006 // template field name
    public CrossAdsEvent? crossAds;
#pragma warning restore IDE1006
}
