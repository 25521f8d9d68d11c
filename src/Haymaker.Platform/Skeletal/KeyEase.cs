namespace Haymaker.Platform.Skeletal;

/// <summary>How a keyframe's value moves on to the next key's.</summary>
public enum KeyEase
{
    Linear,

    /// <summary>Slow out of the key and slow into the next (sine in-out).</summary>
    Smooth,

    In,

    Out,

    /// <summary>Overshoots the next key a little and settles on it.</summary>
    Back,

    /// <summary>Holds the value until the next key.</summary>
    Step,
}
