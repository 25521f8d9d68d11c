namespace Haymaker.Platform.Ads;

/// <summary>What the MAX network tells about an advert: its unit, the network that served it and what it pays.</summary>
public sealed record MaxAdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, string Placement, double Revenue);
