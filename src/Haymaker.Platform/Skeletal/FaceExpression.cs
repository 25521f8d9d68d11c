namespace Haymaker.Platform.Skeletal;

/// <summary>The faces a head can pull; an animation names one.</summary>
public enum FaceExpression
{
    None,
    Calm,
    Afraid,
    Happy,
    Sad,
    KnockedOut,
    Dizzy,
    Ouch,
}
