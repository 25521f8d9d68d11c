/*
 * Serves configuration values as text, taking a key from the activated set first and from the
 * defaults otherwise. FetchAsync runs FetchNow, which reads the source through Read, turns it into
 * a flat map with Parse and parks the result in _fetched. Nothing GetValue returns changes until
 * ActivateAsync moves that map into _active, so a caller has to fetch, await and then activate.
 * One lock, _gate, guards the defaults, both maps, the key list and the status record; reading the
 * source, parsing and journal writes happen outside it.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Haymaker.Platform.Services;

/// <summary>
/// Remote configuration: built-in defaults, replaced by fetched values once they are activated. The desktop
/// back-end fetches a flat JSON object of keys from the source the game's settings name (an http or https address,
/// or a file: absolute, or relative to the content folder), within a time-out, on a thread of its own; what each
/// fetch and activation did goes to "remoteconfig.jsonl".
/// </summary>
public sealed class RemoteConfig
{
    /// <summary>A configuration is a few hundred bytes; anything far larger is not one.</summary>
    private const int MaxBytes = 1 << 20;

    /// <summary>
    /// With redirects off, a 3xx answer comes back as it is and Download reports it as an error, so
    /// the scheme check in Read covers the address really asked.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        // The client is shared by all instances while the time-out belongs to each one, so
        // Download cancels through its own token instead.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxBytes,
    };

    private readonly Lock _gate = new();
    private readonly string? _source;
    private readonly TimeSpan _timeout;
    private readonly string _contentRoot;
    /// <summary>
    /// Kept as a list because Keys promises order; keys are only ever appended, so a key stays
    /// listed even when a later activation lacks it.
    /// </summary>
    private readonly List<string> _keys = [];
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// Replaced whole on activation, not merged: a key missing from the newest values falls back to
    /// its default, not to the value active before.
    /// </summary>
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    /// <summary>
    /// Values fetched but not yet in force; null when nothing waits for activation.
    /// </summary>
    private Dictionary<string, string>? _fetched;
    /// <summary>
    /// DateTime.MinValue as the fetch time means that no fetch has succeeded yet, and FetchAsync
    /// tests for it.
    /// </summary>
    private RemoteConfigInfo _info = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public RemoteConfig(string? source, TimeSpan timeout, string contentRoot)
    {
        // Timeout.InfiniteTimeSpan is negative, so it is refused here too.
        if (timeout <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "The fetch time-out must be positive.");
        }
        _source = source;
        _timeout = timeout;
        _contentRoot = contentRoot;
    }

    public RemoteConfigInfo Info
    {
        get
        {
            lock (_gate)
            {
                return _info;
            }
        }
    }

    /// <summary>Every key known, defaults first in their order, then fetched ones in theirs.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate)
            {
                // A copy, so callers can go through it without the lock while keys are being
                // added.
                return _keys.ToArray();
            }
        }
    }

    /// <summary>Values are strings, booleans or numbers; they are held as text.</summary>
    public Task SetDefaultsAsync(IEnumerable<KeyValuePair<string, object>> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        lock (_gate)
        {
            foreach ((string key, object value) in defaults)
            {
                // Setting a key again overwrites its default but leaves its place in the key
                // order.
                _defaults[key] = AsText(value);
                AddKey(key);
            }
        }
        return Task.CompletedTask;
    }

    public RemoteConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out string? value))
            {
                return new RemoteConfigValue(value, IsDefault: false);
            }
            // A key known nowhere also ends here: it gives empty text and is marked as a default,
            // so IsDefault does not prove that a default was set.
            return new RemoteConfigValue(_defaults.GetValueOrDefault(key, string.Empty), IsDefault: true);
        }
    }

    /// <summary>
    /// Fetches unless values fetched less than <paramref name="cacheExpiration"/> ago are at hand (zero: always).
    /// A failed fetch faults the task with a <see cref="RemoteConfigException"/>; <see cref="Info"/> says why.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            // Only a success sets FetchTime, so a failed fetch never counts as fresh. With an
            // expiration of 12 hours and a success 3 hours ago, the task completes at once without
            // a request.
            if (cacheExpiration > TimeSpan.Zero && _info.FetchTime != DateTime.MinValue && DeviceTime.Now - _info.FetchTime < cacheExpiration)
            {
                return Task.CompletedTask;
            }
            _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
        }
        // StartNew yields a task within a task; without Unwrap the caller's await would end at
        // FetchNow's first real wait and miss its failure.
        return Task.Factory.StartNew(FetchNow, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();
    }

    /// <summary>Puts the values of the last successful fetch in force; false when there was nothing new.</summary>
    public Task<bool> ActivateAsync()
    {
        string[] keys;
        lock (_gate)
        {
            if (_fetched is null)
            {
                return Task.FromResult(false);
            }
            // The map changes hands and is not written to afterwards; clearing _fetched makes a
            // second call return false until another fetch succeeds.
            _active = _fetched;
            _fetched = null;
            foreach (string key in _active.Keys)
            {
                AddKey(key);
            }
            // Copied under the lock so that the journal can be written after it is released.
            keys = _active.Keys.ToArray();
        }
        ServiceJournals.RemoteConfig.Write(new Dictionary<string, object?> { ["activate"] = keys });
        return Task.FromResult(true);
    }

    private async Task FetchNow()
    {
        string shown = _source ?? "(none)";
        try
        {
            string body = await Read().ConfigureAwait(false);
            // Parsed before any state changes, so a malformed answer leaves earlier fetched values
            // ready to activate.
            Dictionary<string, string> values = Parse(body);
            lock (_gate)
            {
                _fetched = values;
                _info = _info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = DeviceTime.Now };
            }
            ServiceJournals.RemoteConfig.Write(new Dictionary<string, object?> { ["fetch"] = shown, ["status"] = "success", ["keys"] = values.Count });
        }
        catch (Exception e) when (e is RemoteConfigException or IOException or UnauthorizedAccessException or HttpRequestException or OperationCanceledException or JsonException)
        {
            // Callers see one exception type: a RemoteConfigException keeps its reason, such as
            // Throttled, and the other listed kinds become Error.
            var failure = e as RemoteConfigException ?? new RemoteConfigException(FetchFailureReason.Error, Describe(e));
            lock (_gate)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = failure.Reason };
            }
            ServiceJournals.RemoteConfig.Write(new Dictionary<string, object?>
            {
                ["fetch"] = shown,
                ["status"] = "failure",
                ["reason"] = failure.Reason.ToString(),
                ["detail"] = failure.Message,
            });
            // Thrown after the status is stored, so whoever sees the faulted task already finds
            // the reason in Info.
            throw failure;
        }
    }

    private string Describe(Exception e) => e switch
    {
        OperationCanceledException => $"no answer within {_timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s",
        JsonException => "the answer is not a JSON object of keys",
        _ => e.Message,
    };

    private async Task<string> Read()
    {
        if (string.IsNullOrWhiteSpace(_source))
        {
            throw new RemoteConfigException(FetchFailureReason.Error, "no source is set");
        }
        // A relative path such as "config.json" is not an absolute URI, so it skips this block
        // with uri null and is resolved against the content folder below.
        if (Uri.TryCreate(_source, UriKind.Absolute, out Uri? uri) && uri.Scheme != Uri.UriSchemeFile)
        {
            if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            {
                throw new RemoteConfigException(FetchFailureReason.Error, $"only http, https and files are fetched, not {uri.Scheme}");
            }
            return await Download(uri).ConfigureAwait(false);
        }
        string file = uri is { IsFile: true } ? uri.LocalPath : Path.GetFullPath(Path.Combine(_contentRoot, _source));
        var info = new FileInfo(file);
        // Checked before reading, so an oversized file is not loaded. A missing file passes on to
        // the read, whose IOException FetchNow reports as an error.
        if (info.Exists && info.Length > MaxBytes)
        {
            throw new RemoteConfigException(FetchFailureReason.Error, "the file is too large to be a configuration");
        }
        return await File.ReadAllTextAsync(file).ConfigureAwait(false);
    }

    private async Task<string> Download(Uri uri)
    {
        // GetAsync buffers the body by default, so this one limit spans connecting, headers and
        // content together.
        using var timeout = new CancellationTokenSource(_timeout);
        using HttpResponseMessage response = await Http.GetAsync(uri, timeout.Token).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.TooManyRequests)
        {
            // Delta is null when Retry-After is absent or holds a date, and an hour is assumed
            // then; "Retry-After: 120" gives 120 seconds.
            TimeSpan wait = response.Headers.RetryAfter?.Delta ?? TimeSpan.FromHours(1);
            lock (_gate)
            {
                _info = _info with { ThrottledEndTime = DeviceTime.Now + wait };
            }
            throw new RemoteConfigException(FetchFailureReason.Throttled, $"the server asks to wait {wait.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        if (!response.IsSuccessStatusCode)
        {
            throw new RemoteConfigException(FetchFailureReason.Error, $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        return await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
    }

    /// <summary>
    /// Flattens one object to text: {"a": 15.5, "b": true} becomes "15.5" and "true". A repeated
    /// name keeps its last value, and a JSON null becomes the text "null".
    /// </summary>
    private static Dictionary<string, string> Parse(string body)
    {
        using JsonDocument document = JsonDocument.Parse(body, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new RemoteConfigException(FetchFailureReason.Error, "the answer is not a JSON object of keys");
        }
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString()!,
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                // Numbers keep their text, so "15.5" reaches the reader as written; objects and lists likewise.
                _ => property.Value.GetRawText(),
            };
        }
        return values;
    }

    /// <summary>
    /// Writes defaults in the form Parse gives fetched values: booleans in lower case, where
    /// bool.ToString would give "True", and 0.5 as "0.5" in every culture.
    /// </summary>
    private static string AsText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>
    /// The caller must hold _gate, as the check and the append have to happen as one step.
    /// </summary>
    private void AddKey(string key)
    {
        if (!_keys.Contains(key))
        {
            _keys.Add(key);
        }
    }
}
