namespace Haymaker.Platform.Ads;

/// <summary>The impression data the ironSource network reports after an advert is shown.</summary>
public sealed record IronSourceImpression(string AdNetwork, string InstanceName, string AdUnit, string Placement, double Revenue);
