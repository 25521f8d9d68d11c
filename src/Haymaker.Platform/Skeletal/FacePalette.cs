using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

/// <summary>The colours of a face besides its ink (the skin's outline): eye whites, cheeks, tongue, tears.</summary>
public sealed record FacePalette
{
    public Color White { get; init; } = Color.White;

    public Color Cheek { get; init; } = new(0xFF, 0x7A, 0x9A, 0x70);

    public Color Tongue { get; init; } = new(0xFF, 0x5A, 0x6E);

    public Color Tear { get; init; } = new(0x6E, 0xC6, 0xFF);
}
