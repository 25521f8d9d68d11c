using Haymaker.Platform.Scene;

namespace Haymaker.Ui;

/// <summary>Shown by the network watch while the device is offline.</summary>
public sealed class NoInternetPopup : Component
{
    public bool IsOpen { get; private set; }

    public void OnOpen()
    {
        IsOpen = true;
        SceneObject.SetActive(true);
    }

    public void OnClose()
    {
        IsOpen = false;
        SceneObject.SetActive(false);
    }
}
