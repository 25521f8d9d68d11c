using Haymaker.Platform.Scene;

namespace Haymaker.Shop;

/// <summary>A small button offering one random video fist; each screen asks it to pick again when it opens.</summary>
public sealed class ShopUnlockItem : Component
{
    public ShopItem? _currentItem;

    public void TryGetRandomItem() => SceneObject.SetActive(false);

    public void OnItemClick()
    {
    }
}
