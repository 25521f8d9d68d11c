using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The cross-promotion panel: its still card, shown while a video has no picture.</summary>
public static partial class Theme
{
    public static readonly Color CrossAdsHill = Grass;
    public static readonly Color CrossAdsHillFar = Color.FromHex("#A6DD8A");
    public static readonly Color CrossAdsSun = Coin;
    public const float CrossAdsFrameRadius = 14f;
}
