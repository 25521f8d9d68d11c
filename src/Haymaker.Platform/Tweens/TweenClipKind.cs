namespace Haymaker.Platform.Tweens;

/// <summary>What an authored <see cref="TweenClip"/> animates. Float kinds read the X of the clip's vectors.</summary>
public enum TweenClipKind
{
    Move,
    LocalMove,
    Scale,
    Rotate,
    Fade,
    Fill,
    PunchPosition,
    PunchScale,
    PunchRotation,
    ShakePosition,
}
