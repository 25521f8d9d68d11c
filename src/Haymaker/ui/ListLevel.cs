using Haymaker.Core;

namespace Haymaker.Ui;

/// <summary>The level selection screen: the 100 levels in rows of three.</summary>
public sealed class ListLevel : Singleton<ListLevel>
{
    public bool showing;

    public void OnOpen(bool scrollToFirst, bool firstOpen)
    {
        SceneObject.SetActive(true);
        showing = true;
    }

    public void OnClose()
    {
        showing = false;
        SceneObject.SetActive(false);
    }

    public void OnClickBackToMainMenu()
    {
    }
}
