using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

/// <summary>The colours of one face as drawn: the figure's outline for lines and pupils, the palette for the rest, all faded alike.</summary>
internal readonly struct FaceInk(Color ink, FacePalette palette, byte alpha)
{
    public Color Ink { get; } = ink;

    public Color White { get; } = SkeletonPainter.Fade(palette.White, alpha);

    public Color Cheek { get; } = SkeletonPainter.Fade(palette.Cheek, alpha);

    public Color Tongue { get; } = SkeletonPainter.Fade(palette.Tongue, alpha);

    public Color Tear { get; } = SkeletonPainter.Fade(palette.Tear, alpha);
}
