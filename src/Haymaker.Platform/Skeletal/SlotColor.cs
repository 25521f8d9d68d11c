namespace Haymaker.Platform.Skeletal;

/// <summary>Where a slot takes its fill colour from: the skin's roles, or a colour of its own.</summary>
public enum SlotColor
{
    Body,
    Accent,
    Outline,
    Fixed,
}
