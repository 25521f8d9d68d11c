using Haymaker.Platform.Ads;

namespace VANTIRO;

/// <summary>The AdMob account's rewarded unit and test device, and how the desktop network behaves.</summary>
public sealed class AdmobSettings
{
    public const string Path = "AdsSettings/AdmobSettings";

    public string androidRewardedAdUnitID = string.Empty;

    public string iOSRewardedAdUnitID = string.Empty;

    public string testDeviceId = string.Empty;

    public AdNetworkProfile desktop = new();
}
