/*
 * Carries play from one level to the next by way of LoadLevel, which tears down the old scene,
 * builds the new one and sets CurrentLevel, CurrentLevelID and IsPlayLevelAds for the rest to
 * read. DoWin and DoLose end a level; a loss restarts it after a fade, while a win opens a popup.
 * To advance, NextLevelData must run before NextLevel, since it records the pass and moves the
 * number that NextLevel loads. Level numbers count from 1, but LevelAt takes an index from 0.
 */
using Haymaker.Core;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Services;
using Haymaker.Ui;
using Haymaker.Audio;

namespace Haymaker.Gameplay;

/// <summary>Loading, replacing and advancing levels, and the win and lose sequences.</summary>
public sealed partial class GameController
{
    /// <summary>Replaces the current level scene with level <paramref name="id"/> (clamped to 1..100).</summary>
    public void LoadLevel(int id, bool isPlayLevelAds)
    {
        int number = id > SectionSettings.TotalLevel ? SectionSettings.TotalLevel : id < 2 ? 1 : id;
        UIController ui = UI;
        if (ui.GamePlay is { } hud)
        {
            hud.SetLevelName("Level " + Number(number));
        }
        IsPlayLevelAds = isPlayLevelAds;
        // Also clears CurrentLevel, so after a failed load it stays null and DoWin and DoLose do
        // nothing.
        DestroyLevel();
        // Same level, same punches, same outcome.
        GameRandom.Seed(number);
        string template = LevelContent.Template(number);
        SceneObject? instance = Engine.Resources.TryLoad(template, out Template? loaded, out TemplateLoadException? error)
            ? loaded.Instantiate(_parent)
            : null;
        // A successful load has no error, so this also wipes the failure left by an earlier load.
        LevelLoadFailure = error?.Message;
        if (instance is not null)
        {
            instance.Name = LevelContent.Name(number);
            ChapterDress.Apply(instance, Chapters.ForLevel(number).Backdrop);
            CurrentLevelPrefab = instance;
            CurrentLevel = instance.GetComponent<Level>();
            LevelLoadFailure = CurrentLevel is null ? $"{template} has no {nameof(Level)} component" : null;
        }
        if (LevelLoadFailure is not null)
        {
            Log.Error(error is null ? LevelLoadFailure : $"template: {LevelLoadFailure}");
        }
        // Set even when the load failed, so a reload or skip acts on the level that was asked for.
        CurrentLevelID = number;
        ui.GamePlay?.BtnPowerUp?.SetActive(true);
        Bridge.Instance?.SendEventLoadLevel(CurrentLevelID);
        if (!IsReplayLevel && ui.ShopUnlockPopup is { } offer && offer.CanOpen() && IsOfferLevel(number))
        {
            TaskUtil.Delay(this, offer.OnOpen, 0.5f);
        }
        // The flag covers one load only; callers set it just before LoadLevel to keep the offer
        // from opening.
        IsReplayLevel = false;
    }

    /// <summary>Levels 3, 8, 13, ... 98 offer a free item.</summary>
    public static bool IsOfferLevel(int number) => number == 3 || (number - 3) % 5 == 0;

    public void DestroyLevel()
    {
        if (CurrentLevelPrefab is not null)
        {
            // Destroying waits for the end of the frame; switched off now, the old level's bodies leave the
            // physics world before the new level takes its first step among them.
            CurrentLevelPrefab.SetActive(false);
            Destroy(CurrentLevelPrefab);
        }
        CurrentLevelPrefab = null;
        CurrentLevel = null;
        Engine.Resources.UnloadUnusedAssets();
    }

    public void DoWin()
    {
        if (CurrentLevel is null || IsState(GameState.UI))
        {
            return;
        }
        UIController ui = UI;
        // Changed before the rest, so a second win or a late loss returns at the guard above.
        ChangeState(GameState.UI);
        ui.GamePlay?.OnClose();
        TaskUtil.Delay(this, () => ui.WinPopup?.OnOpen(), ResultDelay);
        SoundManager.Instance.PlayWin();
        FxWin?.PlayEffect();
        EventDispacher.Dispatch(EventName.On_Win);
        ServicesManager.Instance?.TrackLevelCompletion(CurrentLevelID);
        ui.DailyQuestPopup?.DailyQuestController.TriggerQuestAmount(DailyQuestType.PassTheLevel);
        ui.DailyQuestPopup?.DailyQuestController.TriggerQuestAmount(DailyQuestType.WinTheGame);
    }

    public void DoLose()
    {
        if (CurrentLevel is null || IsState(GameState.UI))
        {
            return;
        }
        UIController ui = UI;
        ui.GamePlay?.OnClose();
        // The level stays in place for the delay; RestartLevel is handed to the fade, not called
        // here.
        TaskUtil.Delay(this, () => ui.StartFadeScreen(RestartLevel), ResultDelay);
        EventDispacher.Dispatch(EventName.On_Lose);
    }

    /// <summary>A level opened for a video stays opened for it across its restarts, so winning it later still counts as that.</summary>
    private void RestartLevel()
    {
        IsReplayLevel = true;
        LoadLevel(CurrentLevelID, IsPlayLevelAds);
        UI.GamePlay?.OnOpen();
        ChangeState(GameState.GamePlay);
    }

    /// <summary>Records the current level as passed and moves on; a replay of an earlier level only moves on.</summary>
    public void NextLevelData()
    {
        // A level opened for a video leaves LastLevel and CurrentLevelID alone; NextLevel then
        // returns to LastLevel.
        if (IsPlayLevelAds)
        {
            CurrentLevelData.State = LevelState.Pass;
            return;
        }
        if (CurrentLevelID == SectionSettings.LastLevel)
        {
            CurrentLevelData.State = LevelState.Pass;
            // The number from 1 used as an index from 0 gives the following level: at 7, index 7
            // holds level 8. At the last level the index clamps to that level itself, already
            // marked Pass above, so nothing is unlocked.
            LevelData next = LevelAt(CurrentLevelID);
            if (next.State == LevelState.Lock)
            {
                next.State = LevelState.Unlock;
            }
            SectionSettings.LastLevel = Math.Clamp(SectionSettings.LastLevel + 1, 0, SectionSettings.TotalLevel);
        }
        CurrentLevelID = Math.Clamp(CurrentLevelID + 1, 0, SectionSettings.TotalLevel);
    }

    /// <summary>
    /// Passing false ends the video level, so NextLevelData has to read the flag before this runs.
    /// </summary>
    public void NextLevel() => LoadLevel(IsPlayLevelAds ? SectionSettings.LastLevel : CurrentLevelID, false);

    /// <summary>
    /// Skipping a normal level records it as passed; skipping a video level records nothing and
    /// goes back to LastLevel.
    /// </summary>
    public void SkipLevel()
    {
        UI.DailyQuestPopup?.DailyQuestController.TriggerQuestAmount(DailyQuestType.PassTheLevel);
        if (IsPlayLevelAds)
        {
            LoadLevel(SectionSettings.LastLevel, false);
        }
        else
        {
            NextLevelData();
            LoadLevel(CurrentLevelID, false);
        }
        UI.GamePlay?.ReloadSpecialAndBonus();
    }

    public void UseHint()
    {
        UI.DailyQuestPopup?.DailyQuestController.TriggerQuestAmount(DailyQuestType.UseTheHint);
        CurrentLevel?.UseHint();
        Bridge.Instance?.SendEventShowHint(CurrentLevelID);
    }

    /// <summary>
    /// Unlike RestartLevel, this neither reopens the play screen nor changes the game state.
    /// </summary>
    public void ReloadLevel()
    {
        IsReplayLevel = true;
        LoadLevel(CurrentLevelID, IsPlayLevelAds);
    }
}
