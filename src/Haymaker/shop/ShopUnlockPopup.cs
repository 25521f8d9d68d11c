using Haymaker.Platform.Scene;

namespace Haymaker.Shop;

/// <summary>The free-item offer. It can open only when the catalogue holds an item to offer; there is no catalogue yet.</summary>
public sealed class ShopUnlockPopup : Component
{
    public bool CanOpen() => false;

    public void OnOpen() => SceneObject.SetActive(true);
}
