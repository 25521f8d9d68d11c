using Haymaker.Platform.Ads;

namespace VANTIRO;

/// <summary>The MAX account's rewarded unit per platform, the service's version, and how the desktop network behaves.</summary>
public sealed class MAXSettings
{
    public const string Path = "AdsSettings/MAXSettings";

    public string androidRewardedAdUnitID = string.Empty;

    public string iOSRewardedAdUnitID = string.Empty;

    public string version = MaxNetwork.SdkVersion;

    public AdNetworkProfile desktop = new();
}
