namespace Haymaker.Services;

/// <summary>The record "Services/OutsidePages": the addresses of the pages the game opens in the system's browser.</summary>
public sealed class OutsidePages
{
    public const string Path = "Services/OutsidePages";

    /// <summary>The store's app-details page; the app's identifier goes in its query key "id".</summary>
    public string storePage = string.Empty;

    public string privacyPolicy = string.Empty;

    public string termsOfService = string.Empty;
}
