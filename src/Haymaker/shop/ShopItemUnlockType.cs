namespace Haymaker.Shop;

/// <summary>How a locked item is won: 200 coins, a watched rewarded video, or not at all (the bonus set is owned from the start).</summary>
public enum ShopItemUnlockType
{
    Coin = 0,
    Video = 1,
    Bonus = 2,
}
