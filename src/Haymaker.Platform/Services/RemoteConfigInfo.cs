namespace Haymaker.Platform.Services;

/// <summary>What the last fetch of the remote configuration came to.</summary>
public sealed record RemoteConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);
