namespace Haymaker.Platform.Ads;

/// <summary>Advert format names as the networks report them.</summary>
public static class AdFormats
{
    public const string Rewarded = "Rewarded";
}
