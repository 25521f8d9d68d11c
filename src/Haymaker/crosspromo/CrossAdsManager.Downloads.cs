namespace Haymaker.CrossPromo;

public sealed partial class CrossAdsManager
{
    public const string TotalKey = "CROSS_ADS_TOTAL";
    public const string InfoKeyPrefix = "CROSS_ADS_INFO";

    /// <summary>Entries in the last non-empty list received.</summary>
    public int CrossAdsTotal { get; set; }

    /// <summary>Queues the update of the promoted games from the remote value "ad_inhouse".</summary>
    public void InitCrossAds(string? value) => _ = value;

    /// <summary>The entry stored for index <paramref name="index"/>, or none.</summary>
    public CrossAdsInfo? ReadStoredEntry(int index)
    {
        _ = index;
        return null;
    }

    /// <summary>The cached video of the entry with that id, in the data folder.</summary>
    public static string CachePath(int id) => throw new NotImplementedException();

    /// <summary>Fills <paramref name="candidates"/> with the stored entries whose video is cached.</summary>
    public void CollectCandidates(List<CrossAdsInfo> candidates) => candidates.Clear();

    /// <summary>The tap: opens the shown game's page, or says to connect when there is no network.</summary>
    public void LoadLinkGame()
    {
    }
}
