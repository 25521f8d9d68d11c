using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.CrossPromo;

/// <summary>Where a screen wants the cross-promotion panel, and at what scale.</summary>
public sealed class CrossAdsEvent : Component
{
#pragma warning disable IDE1006 // template field names
    public RectTransform? container;
    public float scale = 1f;
#pragma warning restore IDE1006

    public void ShowCrossAds()
    {
    }

    public void HideCrossAds()
    {
    }
}
