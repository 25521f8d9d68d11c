namespace Haymaker.Platform.Skeletal;

/// <summary>
/// A bone's setup pose, relative to its parent: a bone points along its own x axis, so rotation 90 points it up.
/// </summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData? Parent { get; } = parent;

    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    /// <summary>Metres from the bone's origin to its tip, along its x axis; limbs are drawn over it.</summary>
    public float Length { get; init; }

    /// <summary>
    /// Keeps its own way up however the parent turns or mirrors: offset and rotation are measured in an unturned frame
    /// at the parent's origin (stars circling a head that tumbles).
    /// </summary>
    public bool Upright { get; init; }
}
