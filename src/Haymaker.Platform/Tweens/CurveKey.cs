namespace Haymaker.Platform.Tweens;

/// <summary>One key of an <see cref="AnimationCurve"/>: the value the curve passes through at a time.</summary>
public struct CurveKey
{
    public float Time;

    public float Value;

    public CurveKey(float time, float value)
    {
        Time = time;
        Value = value;
    }
}
