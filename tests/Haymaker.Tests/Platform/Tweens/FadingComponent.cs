/*
 * Gives tween tests a component with plain alpha, fill and colour values to animate, starting
 * opaque, unfilled and white.
 */
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Tests.Platform.Tweens;

public sealed class FadingComponent : Component, IAlphaTarget, IFillTarget, IColorTarget
{
    public float Alpha { get; set; } = 1f;

    public float FillAmount { get; set; }

    public Color Color { get; set; } = Color.White;
}
