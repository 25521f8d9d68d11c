namespace Haymaker.Platform.Tweens;

/// <summary>What a tween writes to. A closed set, so stepping needs neither boxing nor virtual calls.</summary>
internal enum TweenProperty
{
    None,
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    LocalScale,
    LocalScaleX,
    LocalScaleY,
    LocalRotation,
    Alpha,
    Fill,
    Color,
    FloatValue,
    VectorValue,
}
