namespace Haymaker.Platform.Tweens;

/// <summary>How the eased progress turns into a value.</summary>
internal enum TweenMotion
{
    /// <summary>From the start value towards the end value.</summary>
    Towards,

    /// <summary>Swings along the given offset and settles back on the start value.</summary>
    Punch,

    /// <summary>Like a punch, but x and y swing out of step, so the motion wanders in two dimensions.</summary>
    Shake,
}
