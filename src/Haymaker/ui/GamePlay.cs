using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>The gameplay HUD: while it is open the level takes aiming input.</summary>
public sealed class GamePlay : Component
{
    public Text? LevelName;

    public SceneObject? BtnPowerUp;

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        GameController.Instance.ChangeState(GameState.GamePlay);
    }

    public void OnClose()
    {
        SceneObject.SetActive(false);
        GameController.Instance.ChangeState(GameState.UI);
    }

    public void SetLevelName(string name)
    {
        if (LevelName is not null)
        {
            LevelName.Value = name;
        }
    }

    /// <summary>The hint and skip buttons show their counts once they exist on the HUD.</summary>
    public void ReloadSpecialAndBonus()
    {
    }
}
