using Haymaker.Platform.Ads;

namespace VANTIRO;

/// <summary>The Orbex Ads game and rewarded placement per platform, and how the desktop network behaves.</summary>
public sealed class OrbexAdsSettings
{
    public const string Path = "AdsSettings/OrbexAdsSettings";

    public string androidGameID = string.Empty;

    public string androidRewardedAdUnitID = string.Empty;

    public string iOSGameID = string.Empty;

    public string iOSRewardedAdUnitID = string.Empty;

    public AdNetworkProfile desktop = new();
}
