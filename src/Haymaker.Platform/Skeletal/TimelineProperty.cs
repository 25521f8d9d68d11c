namespace Haymaker.Platform.Skeletal;

/// <summary>
/// What a bone timeline changes, relative to the setup pose: rotation and translation add to it, scale multiplies it.
/// </summary>
public enum TimelineProperty
{
    Rotate,
    Translate,
    Scale,
}
