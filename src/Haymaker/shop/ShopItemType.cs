namespace Haymaker.Shop;

/// <summary>What a shop item dresses: the level's fist or the room character's vehicle.</summary>
public enum ShopItemType
{
    Hand = 0,
    Vehicle = 1,
}
