namespace Haymaker.Platform.Tweens;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Passes alternate forwards and backwards; a backward pass is the forward one played in reverse.</summary>
    Yoyo,

    /// <summary>Every pass starts where the last one ended and adds the same change again.</summary>
    Incremental,
}
