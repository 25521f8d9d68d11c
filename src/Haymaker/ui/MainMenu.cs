using Haymaker.Platform.Scene;

namespace Haymaker.Ui;

/// <summary>The home screen, reached from the level list's back button.</summary>
public sealed class MainMenu : Component
{
    public void OnOpen() => SceneObject.SetActive(true);

    public void OnClose() => SceneObject.SetActive(false);

    public void UpdateSoundState()
    {
    }

    public void UpdateMusicState()
    {
    }
}
