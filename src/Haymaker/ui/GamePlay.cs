using System.Globalization;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;
using Haymaker.Shop;

namespace Haymaker.Ui;

/// <summary>
/// The HUD over a running level: the level's name, hint and skip buttons that show the free ones held (or the
/// video mark when none is), the replay button, and the ways out to the level list and the fist shop. While it is
/// open the level takes aiming input.
/// </summary>
public sealed class GamePlay : Component
{
    public Text? LevelName;

    /// <summary>The power-up button; the game controller shows it on every load when the HUD has one.</summary>
    public SceneObject? BtnPowerUp;

    /// <summary>The free-fist offer button; other screens refresh it through this field.</summary>
    public ShopUnlockItem? _shopUnlockItem;

    [Authored]
    private SceneObject? _hintVideo;

    [Authored]
    private Text? _hintNumberText;

    [Authored]
    private SceneObject? _skipVideo;

    [Authored]
    private Text? _skipText;

    public bool IsOpen { get; set; }

    private static GameController Game => GameController.Instance;

    public void OnOpen()
    {
        UiSounds.GameplayMusic();
        Game.ChangeState(GameState.GamePlay);
        SceneObject.SetActive(true);
        UpdateUIButtonHint();
        UpdateUIButtonSkip();
        _shopUnlockItem?.TryGetRandomItem();
        UIController.Instance.CoinContainer?.Hide();
        ReloadSpecialAndBonus();
        IsOpen = true;
    }

    public void OnClose()
    {
        Game.ChangeState(GameState.UI);
        SceneObject.SetActive(false);
        IsOpen = false;
    }

    public void SetLevelName(string name)
    {
        if (LevelName is not null)
        {
            LevelName.Value = name;
        }
    }

    public void UpdateUIButtonHint() => ShowCount(SectionSettings.Hint, _hintNumberText, _hintVideo);

    public void UpdateUIButtonSkip() => ShowCount(SectionSettings.Skip, _skipText, _skipVideo);

    public void ReloadSpecialAndBonus() => LevelName?.SceneObject.SetActive(true);

    /// <summary>Hints and skips wait while the level is decided, and level 1 teaches the punch without them.</summary>
    public bool BlockClick()
    {
        GameController game = Game;
        return game.CurrentLevel is { IsWin: true } or { IsLose: true } || game.CurrentLevelID == 1;
    }

    public void OnClickHint()
    {
        if (BlockClick())
        {
            return;
        }
        if (SectionSettings.Hint > 0)
        {
            UIController.Instance.OnHintChanged(-1);
            Game.UseHint();
        }
        else
        {
            Bridge.Instance?.ShowRewardedAd(() => Game.UseHint());
        }
    }

    public void OnClickSkip()
    {
        if (BlockClick())
        {
            return;
        }
        if (SectionSettings.Skip > 0)
        {
            UIController.Instance.OnSkipChanged(-1);
            Game.SkipLevel();
        }
        else
        {
            Bridge.Instance?.ShowRewardedAd(() => Game.SkipLevel());
        }
    }

    /// <summary>
    /// Reloads the level behind the fade, unless it was decided meanwhile and the HUD gave way. A level opened for a
    /// video stays opened for it, so winning it after the replay still leaves the progress where it was.
    /// </summary>
    public void OnClickReplayLevel()
    {
        GameController game = Game;
        game.IsReplayLevel = true;
        UIController.Instance.StartFadeScreen(() =>
        {
            if (!game.IsState(GameState.UI))
            {
                game.LoadLevel(game.CurrentLevelID, game.IsPlayLevelAds);
            }
        });
    }

    /// <summary>The fist shop opens over the running level; like the hint, not on level 1 nor once the level is decided.</summary>
    public void OnClickShop()
    {
        if (BlockClick())
        {
            return;
        }
        UIController.Instance.ShopPopup?.OnOpen();
    }

    /// <summary>
    /// Leaves the level for the level list behind the fade. The state turns to UI at once, so a second press
    /// before the screen is covered starts no second fade, and the level takes no more aim.
    /// </summary>
    public void OnClickSelectLevel()
    {
        GameController game = Game;
        UIController ui = UIController.Instance;
        // Without a level list in the scene the level stays, rather than leaving the player on an empty screen.
        if (game.IsState(GameState.UI) || ui.SelectLevel is not { } list)
        {
            return;
        }
        game.ChangeState(GameState.UI);
        ui.StartFadeScreen(() =>
        {
            list.OnOpen(false, false);
            game.DestroyLevel();
        });
    }

    private static void ShowCount(int count, Text? number, SceneObject? video)
    {
        bool held = count > 0;
        if (number is not null)
        {
            string text = "x" + count.ToString(CultureInfo.InvariantCulture);
            if (held && number.Value != text)
            {
                number.Value = text;
            }
            number.SceneObject.SetActive(held);
        }
        video?.SetActive(!held);
    }
}
