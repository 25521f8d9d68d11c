using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Tweens;

/// <summary>Something tinted by a colour that colour tweens can drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
