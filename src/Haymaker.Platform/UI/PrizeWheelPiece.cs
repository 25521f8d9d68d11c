namespace Haymaker.Platform.UI;

/// <summary>One piece of a <see cref="PrizeWheel"/>: how likely it is, and what the game draws on it.</summary>
public sealed class PrizeWheelPiece
{
    /// <summary>Its share of the choice, against the sum over the wheel; zero or less is never chosen.</summary>
    public float Weight = 1f;

    /// <summary>The drawing on the piece, kept upright and moved with the wheel to the piece's middle.</summary>
    public RectTransform? Content;

    /// <summary>Its place on the wheel, 0 first, clockwise from the top at rest.</summary>
    public int Index { get; internal set; }
}
