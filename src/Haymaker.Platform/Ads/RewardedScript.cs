namespace Haymaker.Platform.Ads;

/// <summary>What a scripted run does with every rewarded video: the command line's <c>--rewarded</c>.</summary>
public enum RewardedScript
{
    /// <summary>Watches each one to the end.</summary>
    Watch,

    /// <summary>Closes each one as soon as its close button appears.</summary>
    Close,

    /// <summary>The networks fail to fill, so no video is ever ready.</summary>
    Fail,
}
