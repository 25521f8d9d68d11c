using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Net;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;

namespace Haymaker.CrossPromo;

/// <summary>
/// The promoted games' list and their cached videos: the list arrives as "id-video-page-name" pieces separated by
/// ";", each video is downloaded once into the data folder as "cache" + id + ".mp4", and what was downloaded for each
/// place of the list is remembered in the store, so a later run shows it at once and downloads only what changed.
/// </summary>
public sealed partial class CrossAdsManager
{
    public const string TotalKey = "CROSS_ADS_TOTAL";
    public const string InfoKeyPrefix = "CROSS_ADS_INFO";

    /// <summary>Long enough for a slow mobile link, short enough that a dead server does not hold a download all run.</summary>
    public static readonly TimeSpan DefaultDownloadIdleTimeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// More places than any list would have; a stored total beyond it is a damaged value, and reading that many
    /// entries would hold up the screen that asked for the panel.
    /// </summary>
    public const int MaxStoredEntries = 1000;

    private const string CacheFilePrefix = "cache";
    private const string CacheFileExtension = ".mp4";

    private readonly List<Task> _downloads = [];
    private bool _toldNoDataFolder;
    private bool _toldTotalTooLarge;

    /// <summary>Entries in the last non-empty list received.</summary>
    public int CrossAdsTotal
    {
        get => Engine.Store.GetInt(TotalKey, 0);
        set => Engine.Store.SetInt(TotalKey, value);
    }

    /// <summary>A download that receives nothing for this long ends as an error.</summary>
    public TimeSpan DownloadIdleTimeout { get; set; } = DefaultDownloadIdleTimeout;

    /// <summary>Queues the update of the promoted games from the remote value "ad_inhouse".</summary>
    public void InitCrossAds(string? value)
    {
        Log.Info("Init Cross Ads");
        ExecuteOnMainThread.Enqueue(() => UpdateList(value));
    }

    /// <summary>The entry stored for index <paramref name="index"/>, or none; a damaged one is logged and counts as none.</summary>
    public CrossAdsInfo? ReadStoredEntry(int index)
    {
        string json = Engine.Store.GetString(InfoKey(index), string.Empty);
        if (json.Length == 0)
        {
            return null;
        }
        if (!CrossAdsInfo.TryParse(json, out CrossAdsInfo? info))
        {
            Log.Error("Can't load Cross Ads Info");
            return null;
        }
        return info;
    }

    /// <summary>
    /// The cached video of the entry with that id, in the data folder. Made from the number alone, so whatever the
    /// list said, it names a file directly in that folder.
    /// </summary>
    public static string CachePath(int id)
    {
        string folder = DataFolder.Current ?? throw new InvalidOperationException("No data folder is set for this run.");
        return Path.Combine(folder, CacheFilePrefix + id.ToString(CultureInfo.InvariantCulture) + CacheFileExtension);
    }

    /// <summary>Fills <paramref name="candidates"/> with the stored entries whose video is cached, in index order.</summary>
    public void CollectCandidates(List<CrossAdsInfo> candidates)
    {
        candidates.Clear();
        if (DataFolder.Current is null)
        {
            return;
        }
        int total = CrossAdsTotal;
        if (total > MaxStoredEntries)
        {
            if (!_toldTotalTooLarge)
            {
                _toldTotalTooLarge = true;
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"\"{TotalKey}\" holds {total}; only the first {MaxStoredEntries} stored entries are read"));
            }
            total = MaxStoredEntries;
        }
        for (int i = 0; i < total; i++)
        {
            if (ReadStoredEntry(i) is { } entry && File.Exists(CachePath(entry.id)))
            {
                candidates.Add(entry);
            }
        }
    }

    /// <summary>The tap: opens the shown game's page, or says to connect when there is no network.</summary>
    public void LoadLinkGame()
    {
        if (Network.IsReachable)
        {
            if (input is { gameUrl: { Length: > 0 } page })
            {
                WebPages.Open(page);
            }
        }
        else if (textGameName is not null)
        {
            textGameName.Value = "Connect Internet!";
        }
    }

    /// <summary>Blocks until every download started so far has queued its result; false when the bound passed first.</summary>
    internal bool WaitForDownloads(TimeSpan bound)
    {
        Task[] pending;
        lock (_downloads)
        {
            pending = _downloads.ToArray();
        }
        try
        {
            return Task.WaitAll(pending, bound);
        }
        catch (AggregateException)
        {
            // Each download reports its own failure through the queue; here only its end matters.
            return true;
        }
    }

    private static string InfoKey(int index) => InfoKeyPrefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Parses the whole list before anything is stored: a piece that is not "id-video-page-name" with a whole-number
    /// id ends the update there, and then neither the total is written nor a download started.
    /// </summary>
    private void UpdateList(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }
        string[] pieces = value.Split(';');
        for (int p = 0; p < pieces.Length; p++)
        {
            string[] fields = pieces[p].Split('-');
            if (fields.Length < 4 || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture,
                    $"Cross Ads: piece {p + 1} of the list (\"{pieces[p]}\") is not id-video-page-name with a whole-number id; the list is not taken"));
                return;
            }
            listCrossAdsInfo.Add(new CrossAdsInfo(id, fields[1], fields[2], fields[3]));
        }
        if (listCrossAdsInfo.Count > 0)
        {
            CrossAdsTotal = listCrossAdsInfo.Count;
        }
        if (DataFolder.Current is not { } folder)
        {
            if (!_toldNoDataFolder)
            {
                _toldNoDataFolder = true;
                Log.Warning("Cross Ads: this run has no data folder; no video is downloaded");
            }
            return;
        }
        RemoveLeftoverParts(folder);
        for (int i = 0; i < listCrossAdsInfo.Count; i++)
        {
            CrossAdsInfo entry = listCrossAdsInfo[i];
            CrossAdsInfo? stored = ReadStoredEntry(i);
            string cache = CachePath(entry.id);
            if (stored is not null && stored.id == entry.id && File.Exists(cache))
            {
                continue;
            }
            TryDelete(cache);
            StartDownload(entry, i, cache);
        }
    }

    /// <summary>A run that ended mid-download left its temporary file; none of this run's is in flight now.</summary>
    private void RemoveLeftoverParts(string folder)
    {
        lock (_downloads)
        {
            _downloads.RemoveAll(t => t.IsCompleted);
            if (_downloads.Count > 0)
            {
                return;
            }
        }
        int removed = HttpDownload.RemoveLeftovers(folder, CacheFilePrefix + "*" + CacheFileExtension + ".*" + HttpDownload.PartExtension);
        if (removed > 0)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Cross Ads: removed {removed} unfinished download(s) of an earlier run"));
        }
    }

    private void StartDownload(CrossAdsInfo entry, int index, string cache)
    {
        if (string.IsNullOrEmpty(entry.videoUrl))
        {
            return;
        }
        if (!HttpDownload.IsFetchable(entry.videoUrl))
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Cross Ads: the video of entry {entry.id} (\"{entry.videoUrl}\") is not an http or https address; it is not downloaded"));
            return;
        }
        Log.Info("Downloading..." + entry.videoUrl);
        string url = entry.videoUrl;
        TimeSpan idle = DownloadIdleTimeout;
        Task download = Task.Run(async () =>
        {
            DownloadResult result;
            try
            {
                result = await HttpDownload.ToFileAsync(url, cache, idle).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Whatever went wrong, the main thread hears of it: a download never ends without a line.
                result = DownloadResult.Failed(e.Message);
            }
            ExecuteOnMainThread.Enqueue(() => OnDownloaded(entry, index, result));
        });
        lock (_downloads)
        {
            _downloads.RemoveAll(t => t.IsCompleted);
            _downloads.Add(download);
        }
    }

    private void OnDownloaded(CrossAdsInfo entry, int index, DownloadResult result)
    {
        if (!result.Succeeded)
        {
            Log.Warning("Download Error: " + result.Error);
            return;
        }
        Engine.Store.SetString(InfoKey(index), entry.ToJson());
        Engine.Store.Commit();
        Log.Info("Completed Download!");
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The download's own move replaces it, or reports why it cannot.
            Log.Warning($"Cross Ads: could not remove {Path.GetFileName(file)} before downloading it again ({e.Message})");
        }
    }
}
