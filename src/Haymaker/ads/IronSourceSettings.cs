using Haymaker.Platform.Ads;

namespace VANTIRO;

/// <summary>The ironSource app key per platform, and how the desktop network behaves.</summary>
public sealed class IronSourceSettings
{
    public const string Path = "AdsSettings/IronSourceSettings";

    public string androidAppKey = string.Empty;

    public string iOSAppKey = string.Empty;

    public AdNetworkProfile desktop = new();
}
