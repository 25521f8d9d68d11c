using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;

namespace Haymaker.Services;

public partial class ServicesManager
{
    /// <summary>The time-out a fetch gets when the settings give none that makes sense.</summary>
    private const float DefaultFetchTimeoutSeconds = 10f;

    /// <summary>Longer than any advert spacing or load wait the game would want; larger values are mistakes.</summary>
    private const int MaxSeconds = 3600;

    /// <summary>Registered before the first fetch; in force until fetched values are activated.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, object>> RemoteDefaults =
    [
        new("adduration", "15"),
        new("ad_inhouse", string.Empty),
        new("ad_timeout", "15"),
        new("banner_refresh_time", "15"),
        new("use_full_collapsible_banner", false),
        new("backup_network", "0"),
    ];

    private RemoteConfig? _remoteConfig;
    private bool _remoteValuesApplied;

    /// <summary>True once the remote values have been applied; they are applied once a run.</summary>
    public bool RemoteValuesApplied => _remoteValuesApplied;

    public void InitializeFirebaseRemoteConfig()
    {
        float seconds = _settings?.remoteConfigTimeoutSeconds ?? DefaultFetchTimeoutSeconds;
        if (!(seconds > 0f) || float.IsInfinity(seconds))
        {
            Log.Warning($"settings: remoteConfigTimeoutSeconds {seconds.ToString(CultureInfo.InvariantCulture)} is not a positive time; using {DefaultFetchTimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s");
            seconds = DefaultFetchTimeoutSeconds;
        }
        _remoteConfig = new RemoteConfig(_settings?.remoteConfigSource, TimeSpan.FromSeconds(seconds), Engine.Resources.ContentRoot);
        Track(OnMainThread(_remoteConfig.SetDefaultsAsync(RemoteDefaults), _ =>
        {
            Log.Info("RemoteConfig configured and ready!");
            FetchDataAsync();
        }));
    }

    /// <summary>Fetches afresh; the returned task ends once its result is queued for the main thread.</summary>
    public Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        if (_remoteConfig is not { } config)
        {
            Log.Warning("Remote configuration is not set up; nothing is fetched");
            return Task.CompletedTask;
        }
        Task done = OnMainThread(config.FetchAsync(TimeSpan.Zero), fetch => FetchComplete(config, fetch));
        Track(done);
        return done;
    }

    private void FetchComplete(RemoteConfig config, Task fetch)
    {
        if (fetch.IsCanceled)
        {
            Log.Info("Fetch canceled.");
        }
        else if (fetch.IsFaulted)
        {
            Log.Info("Fetch encountered an error.");
            Log.Warning("Remote configuration: " + fetch.Exception!.GetBaseException().Message);
        }
        else if (fetch.IsCompleted)
        {
            Log.Info("Fetch completed successfully!");
        }
        RemoteConfigInfo info = config.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                ExecuteOnMainThread.Enqueue(() => Track(OnMainThread(config.ActivateAsync(), _ => ApplyRemoteValues(config))));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>
    /// Each key on its own: a value of the wrong type or out of range is logged with its key and the default kept, so
    /// one bad value never leaves the keys after it unapplied.
    /// </summary>
    private void ApplyRemoteValues(RemoteConfig config)
    {
        if (_remoteValuesApplied)
        {
            return;
        }
        _remoteValuesApplied = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", config.Info.FetchTime));
        foreach (string key in config.Keys)
        {
            string value = config.GetValue(key).StringValue;
            Log.Info("key: " + key + " - " + value);
            switch (key)
            {
                case "adduration":
                    SetAdDuration(WholeNumber(key, value, 0, MaxSeconds));
                    break;
                case "ad_inhouse":
                    if (!string.IsNullOrEmpty(value))
                    {
                        CrossPromo.CrossAdsManager.Instance?.InitCrossAds(value);
                    }
                    break;
                case "ad_timeout":
                    SetAdTimeOut(WholeNumber(key, value, 0, MaxSeconds));
                    break;
                case "backup_network":
                    SetBackupNetwork(WholeNumber(key, value, 0, 1));
                    break;
                case "banner_refresh_time":
                    WholeNumber(key, value, 0, MaxSeconds);
                    break;
                case "use_full_collapsible_banner":
                    if (!config.GetValue(key).IsBoolean)
                    {
                        Log.Warning($"Remote value \"{key}\" = \"{value}\" is not true or false; keeping the default false");
                    }
                    break;
            }
        }
    }

    /// <summary>The value as a decimal integer within bounds; otherwise, logged with its key, the key's default.</summary>
    private static int WholeNumber(string key, string value, int min, int max)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) && number >= min && number <= max)
        {
            return number;
        }
        int fallback = int.Parse(DefaultOf(key), CultureInfo.InvariantCulture);
        Log.Warning($"Remote value \"{key}\" = \"{value}\" is not a whole number from {min} to {max}; keeping the default {fallback}");
        return fallback;
    }

    private static string DefaultOf(string key)
    {
        foreach ((string name, object value) in RemoteDefaults)
        {
            if (name == key)
            {
                return (string)value;
            }
        }
        throw new ArgumentException($"\"{key}\" has no default", nameof(key));
    }
}
