using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Services;

namespace Haymaker.CrossPromo;

/// <summary>
/// Where a screen wants the cross-promotion panel, and at what scale. It sits on the container itself and lifts
/// whatever is placed there (the panel, once shown) to the screen's layer by <see cref="sortingOrder"/>, so the one
/// panel draws above the screen that hosts it and below the popups over that screen.
/// </summary>
public sealed class CrossAdsEvent : Component, ISortBand
{
    /// <summary>Seconds between a screen asking for the panel and its video frame growing in.</summary>
    public const float ShowDelay = 0.5f;

#pragma warning disable IDE1006 // template field names
    public RectTransform? container;
    public float scale = 1f;

    /// <summary>The screen's layer: the panel's own orders count up from it while it is here.</summary>
    public int sortingOrder;
#pragma warning restore IDE1006

    int ISortBand.SortOffset => sortingOrder;

    public void ShowCrossAds()
    {
        if (container is not null)
        {
            Bridge.Instance?.ShowCrossAds(container, scale, ShowDelay);
        }
    }

    public void HideCrossAds()
    {
        if (container is not null)
        {
            Bridge.Instance?.HideCrossAds(container);
        }
    }
}
