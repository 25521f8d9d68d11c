using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>Shown by the network watch while the device is offline; it has no button, the watch closes it.</summary>
public sealed class NoInternetPopup : Component
{
    [Authored]
    private CanvasGroup? _container;

    public bool IsOpen { get; set; }

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        if (_container is not null)
        {
            Engine.Tweens.Fade(_container, 1f, Theme.PopupFadeSeconds);
        }
        IsOpen = true;
    }

    public void OnClose()
    {
        if (_container is not null)
        {
            Engine.Tweens.Kill(_container);
            _container.Alpha = 0f;
        }
        SceneObject.SetActive(false);
        IsOpen = false;
    }
}
