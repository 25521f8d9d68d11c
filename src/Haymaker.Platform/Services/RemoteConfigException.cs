namespace Haymaker.Platform.Services;

/// <summary>A fetch that did not bring values; <see cref="Reason"/> says whether the server asked us to wait.</summary>
public sealed class RemoteConfigException(FetchFailureReason reason, string message) : Exception(message)
{
    public FetchFailureReason Reason { get; } = reason;
}
