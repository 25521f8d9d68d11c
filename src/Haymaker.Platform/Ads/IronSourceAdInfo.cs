namespace Haymaker.Platform.Ads;

/// <summary>What the ironSource network tells about a loaded advert; it does not always know the revenue.</summary>
public sealed record IronSourceAdInfo(string AdNetwork, string InstanceName, string AdUnit, double? Revenue);
