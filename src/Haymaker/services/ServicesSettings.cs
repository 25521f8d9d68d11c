namespace Haymaker.Services;

/// <summary>The record "Services/ServicesSettings": the analytics project and where the remote configuration comes from.</summary>
public sealed class ServicesSettings
{
    public const string Path = "Services/ServicesSettings";

    public string projectId = string.Empty;

    public string appId = string.Empty;

    /// <summary>The app activation service's id; empty leaves that service off.</summary>
    public string activationAppId = string.Empty;

    /// <summary>An http or https address, or a file (absolute, or relative to the content folder).</summary>
    public string remoteConfigSource = string.Empty;

    public float remoteConfigTimeoutSeconds = 10f;
}
