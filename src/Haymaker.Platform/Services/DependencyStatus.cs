namespace Haymaker.Platform.Services;

/// <summary>What the check of the analytics services' configuration found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableInvalid,
    UnavailableOther,
}
