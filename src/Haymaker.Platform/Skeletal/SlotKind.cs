namespace Haymaker.Platform.Skeletal;

/// <summary>What a slot draws on its bone.</summary>
public enum SlotKind
{
    /// <summary>A thick round-capped line from the bone's origin to its tip.</summary>
    Limb,

    Circle,

    Ellipse,

    /// <summary>A circle with the current face drawn on it, and the skin's halo above it when the skin has one.</summary>
    Head,

    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A box of width by height, its corners rounded by the radius (0 for sharp corners).</summary>
    Box,
}
