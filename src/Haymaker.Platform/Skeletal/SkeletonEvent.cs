namespace Haymaker.Platform.Skeletal;

/// <summary>A named moment of an animation, in seconds from its start.</summary>
public sealed record SkeletonEvent(string Name, float Time);
