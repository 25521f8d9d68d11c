using Haymaker.Platform.Scene;

namespace Haymaker.Shop;

/// <summary>The fist shop: buys, unlocks and equips fists.</summary>
public sealed class ShopPopup : Component
{
    public bool IsOpen { get; private set; }

    public void InitData()
    {
    }

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        IsOpen = true;
    }

    public void OnClose()
    {
        IsOpen = false;
        SceneObject.SetActive(false);
    }

    public void ChangeHand(HandType handType)
    {
    }
}
