using Haymaker.Shop;

namespace Haymaker.Rewards;

/// <summary>What a lucky-spin section shows: its kind of prize, how much, and for a fist which one.</summary>
public sealed class PrizePicture
{
    public PrizeKind Kind;

    /// <summary>Coins shown on a coin prize.</summary>
    public int Amount;

    /// <summary>The fist drawn on a fist prize.</summary>
    public HandType Hand;

    /// <summary>A fist prize not won yet: which fist is still a surprise, so a question mark goes on it.</summary>
    public bool Mystery;

    public static PrizePicture OfFist(HandType hand) => new() { Kind = PrizeKind.Fist, Hand = hand };
}
