namespace Haymaker.Services;

/// <summary>The record "Services/ServicesSettings": the analytics project and where the remote configuration comes from.</summary>
public sealed class ServicesSettings
{
    public const string Path = "Services/ServicesSettings";

    public string? ProjectId { get; init; }

    public string? AppId { get; init; }

    /// <summary>The app activation service's id; empty leaves that service off.</summary>
    public string? ActivationAppId { get; init; }

    /// <summary>An http or https address, or a file (absolute, or relative to the content folder).</summary>
    public string? RemoteConfigSource { get; init; }

    public float RemoteConfigTimeoutSeconds { get; init; } = 10f;
}
