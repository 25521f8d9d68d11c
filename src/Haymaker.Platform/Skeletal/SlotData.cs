using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

/// <summary>
/// One drawing fixed to a bone. Offsets are in the bone's space (x along the bone); sizes are metres.
/// Slots are drawn by layer, and within a layer all outlines go first, so touching limbs of one layer read as one shape.
/// </summary>
public sealed class SlotData(int index, string name, BoneData bone, SlotKind kind)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData Bone { get; } = bone;

    public SlotKind Kind { get; } = kind;

    public int Layer { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Degrees from the bone's direction; a head's face looks along the turned direction.</summary>
    public float Rotation { get; init; }

    /// <summary>Circles, heads and stars.</summary>
    public float Radius { get; init; }

    /// <summary>Full width and height of an ellipse.</summary>
    public float Width { get; init; }

    public float Height { get; init; }

    /// <summary>Limbs.</summary>
    public float Thickness { get; init; }

    public SlotColor Color { get; init; }

    /// <summary>The fill when <see cref="Color"/> is <see cref="SlotColor.Fixed"/>.</summary>
    public Color FixedColor { get; init; }

    public bool Outlined { get; init; } = true;

    /// <summary>Hidden in the setup pose; animations may show it.</summary>
    public bool Hidden { get; init; }

    public FaceLayout Face { get; init; } = FaceLayout.Default;
}
