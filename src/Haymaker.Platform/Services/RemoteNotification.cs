namespace Haymaker.Platform.Services;

public sealed record RemoteNotification(string? Title, string? Body)
{
    /// <summary>The notification channel on systems that have them; none on the desktop.</summary>
    public string? ChannelId { get; init; }
}
