using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Ads;

/// <summary>The invented game an advert promotes: what its card shows.</summary>
public sealed record AdCreative(string GameName, string Tagline, Color Background, Color Accent);
