namespace Haymaker.Platform.Services;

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
