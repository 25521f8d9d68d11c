namespace Haymaker.Platform.Skeletal;

/// <summary>A timeline's value at a time; rotations use only <see cref="X"/>.</summary>
public readonly record struct Keyframe(float Time, float X, float Y, KeyEase Ease);
