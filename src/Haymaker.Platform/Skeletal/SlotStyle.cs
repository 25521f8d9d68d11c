using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

/// <summary>A figure's colours for one draw, tint already applied, and its outline width in screen pixels.</summary>
internal readonly struct SlotStyle
{
    public Color Body { get; init; }

    public Color Accent { get; init; }

    public Color Outline { get; init; }

    public float OutlinePixels { get; init; }

    /// <summary>The figure's fade, from its tint and colour.</summary>
    public byte Alpha { get; init; }

    public Color Fill(SlotData slot) => slot.Color switch
    {
        SlotColor.Accent => Accent,
        SlotColor.Outline => Outline,
        SlotColor.Fixed => SkeletonPainter.Fade(slot.FixedColor, Alpha),
        _ => Body,
    };
}
