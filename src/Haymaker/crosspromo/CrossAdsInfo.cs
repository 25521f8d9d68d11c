namespace Haymaker.CrossPromo;

/// <summary>One promoted game: its entry id (which names its cached video), its video, its page and its name.</summary>
public sealed class CrossAdsInfo(int id, string? videoUrl, string? gameUrl, string? gameName)
{
#pragma warning disable IDE1006 // the stored entry's member names
    public int id { get; } = id;

    public string? videoUrl { get; } = videoUrl;

    public string? gameUrl { get; } = gameUrl;

    public string? gameName { get; } = gameName;
#pragma warning restore IDE1006
}
