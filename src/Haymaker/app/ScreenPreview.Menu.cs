using Haymaker.Audio;
using Haymaker.Gameplay;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>
/// The screens of the main menu and the loading screen that can be opened for a look. The menu opens as the level
/// list's back button leaves for it (the HUD closed, the level gone); `menu-marks` with the gift, quest and room marks up, `menu-auto` with the quests it opens by itself. The loading screen has gone by the frame the
/// others open in, so it is shot with fewer frames than it lasts (420): `--screen loading --frames 200` shows the
/// bar half full and the title's stickman dizzy after the blow, `--frames 40` the glove on its way in.
/// </summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> MenuScreens() =>
    [
        new("menu", _ => OpenMenu()),
        new("menu-settings", _ => OpenMenu()?.ZoomOutSetting()),
        new("menu-muted", _ => OpenMuted()),
        new("menu-marks", _ => ShowMarks(OpenMenu())),
        new("menu-auto", _ => OpenMenu(bare: false)),
        new("loading", _ => { }),
    ];

    /// <summary>
    /// The menu as the level list's back button opens it. A quest waiting opens the quest popup over it, and closing
    /// that opens the gifts: <paramref name="bare"/> closes both, so the menu itself (or the popup a screen is about)
    /// is what is seen; `menu-auto` keeps them.
    /// </summary>
    private static MainMenu? OpenMenu(bool bare = true)
    {
        UIController ui = UIController.Instance;
        ui.GamePlay?.OnClose();
        GameController.Instance.DestroyLevel();
        ui.MainMenu?.OnOpen();
        if (bare && ui.DailyQuestPopup is { IsOpen: true } quests)
        {
            quests.OnClose();
            ui.DailyRewardPopup?.OnClose();
        }
        return ui.MainMenu;
    }

    /// <summary>The gift, quest and room marks all up, as their screens put them up when something waits there.</summary>
    private static void ShowMarks(MainMenu? menu)
    {
        if (menu is null)
        {
            return;
        }
        foreach (string button in (string[])["BtnDailyReward", "BtnDailyQuest", "BtnRoom"])
        {
            menu.Transform.Find(button)?.Find("Mark")?.SceneObject.SetActive(true);
        }
    }

    /// <summary>Both switches off for this run only, so a look never changes the player's saved switches.</summary>
    private static void OpenMuted()
    {
        SoundManager sound = SoundManager.Instance;
        sound.soundEnable = false;
        sound.musicEnable = false;
        sound.StopBackgroundSound();
        if (OpenMenu() is { } menu)
        {
            menu.UpdateSoundState();
            menu.UpdateMusicState();
            menu.ZoomOutSetting();
        }
    }
}
