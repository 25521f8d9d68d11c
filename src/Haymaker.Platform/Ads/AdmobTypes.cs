namespace Haymaker.Platform.Ads;

/// <summary>The state of one mediated network after the AdMob start.</summary>
public sealed record AdmobAdapterStatus(string State, string Description);

/// <summary>What the AdMob start reports: each mediated network's state by name.</summary>
public sealed record AdmobInitStatus(IReadOnlyDictionary<string, AdmobAdapterStatus> Adapters);

/// <summary>The request settings every AdMob load is made with.</summary>
public sealed record AdmobRequestConfiguration(IReadOnlyList<string> TestDeviceIds, bool? ChildDirected);

/// <summary>An AdMob error: a code, a message and the text the service writes for it.</summary>
public sealed record AdmobError(int Code, string Message)
{
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}

public sealed record AdmobReward(string Type, double Amount);

/// <summary>Who answered a load: the response text and the name of the ad source that served it.</summary>
public sealed record AdmobResponseInfo(string ResponseId, string LoadedAdSourceName)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, AdSource: {LoadedAdSourceName} }}";
}
