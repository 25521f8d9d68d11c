namespace Haymaker.Platform.Services;

/// <summary>A message as it arrives: an optional notification, a sender, a link and a data map.</summary>
public sealed record RemoteMessage
{
    public string? MessageId { get; init; }

    public string? From { get; init; }

    public Uri? Link { get; init; }

    public RemoteNotification? Notification { get; init; }

    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();
}
