using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The lucky spin: the wheel's colours and its prizes' looks.</summary>
public static partial class Theme
{
    public static readonly Color SpinWedge = SecondaryFace;
    public static readonly Color SpinWedgeAlt = PrimaryFace;
    public static readonly Color SpinRim = Color.FromHex("#2B3445");
    public static readonly Color SpinBulbOn = Color.FromHex("#FFE066");
    public static readonly Color SpinBulbOff = Color.FromHex("#5E5330");
    public static readonly Color SpinGloss = Color.FromHex("#FFFFFF2E");
    public static readonly Color SpinShadow = Color.FromHex("#1E243040");
    public static readonly Color SpinHintBulb = Color.FromHex("#FFE066");
    public static readonly Color SpinHintBase = Color.FromHex("#AEB8C4");
    public static readonly Color SpinSadFace = Color.FromHex("#FFE9A8");
    public static readonly Color SpinMedalBand = Color.FromHex("#FFE9A8");
    public static readonly Color SpinRay = Color.FromHex("#FFE066A0");

    /// <summary>A prize's drawing on a wedge, in reference pixels; the pop grows one to four times its size.</summary>
    public const float SpinIconSize = 150f;

    /// <summary>Caption heights as shares of the prize's height: a number or word, and the longer "TRY AGAIN".</summary>
    public const float SpinCaption = 0.3f;
    public const float SpinSmallCaption = 0.19f;
}
