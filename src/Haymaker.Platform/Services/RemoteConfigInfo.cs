namespace Haymaker.Platform.Services;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}

/// <summary>What the last fetch of the remote configuration came to.</summary>
public sealed record RemoteConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);

/// <summary>A fetch that did not bring values; <see cref="Reason"/> says whether the server asked us to wait.</summary>
public sealed class RemoteConfigException(FetchFailureReason reason, string message) : Exception(message)
{
    public FetchFailureReason Reason { get; } = reason;
}

/// <summary>One value of the remote configuration, held as text.</summary>
public readonly record struct RemoteConfigValue(string StringValue, bool IsDefault)
{
    /// <summary>"true", "1", "yes" and "on" are true, whatever their case; anything else is false.</summary>
    public bool BooleanValue =>
        StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    /// <summary>Whether the text is a boolean at all, for callers that want to tell a wrong type from false.</summary>
    public bool IsBoolean =>
        StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on" or "false" or "0" or "no" or "off";
}
