using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Rewards;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.Rewards;

/// <summary>
/// The game booted headless at a pinned local time and left on the main menu, as the level list's back button
/// leaves it, with a mark object of its own on the quest popup and paths to the popup's pieces.
/// </summary>
public sealed class DailyQuestStage : IDisposable
{
    public const string Page = "DailyQuestPopup/Panel/PageSlot/QuestPage/";

    /// <summary>A Thursday morning; the day's stamp is 2026-03-05T00:00:01.</summary>
    public static readonly DateTime Morning = new(2026, 3, 5, 10, 0, 0);

    public DailyQuestStage(IKeyValueStore? store = null, DateTime? now = null, bool atMenu = true)
    {
        DeviceTime.Override = now ?? Morning;
        Game = new UiGame(store).Started();
        if (atMenu)
        {
            Game.UI.GamePlay!.OnClose();
            Game.Controller.DestroyLevel();
            Game.UI.MainMenu!.OnOpen();
            Game.Host.Step();
        }
        Mark = new SceneObject("QuestMark", Game.Find("MainMenu").Transform);
        Popup.BtnNotification = Mark;
    }

    public UiGame Game { get; }

    public SceneObject Mark { get; }

    public DailyQuestPopup Popup => Game.UI.DailyQuestPopup!;

    public DailyQuestController Quests => Popup.DailyQuestController;

    public IKeyValueStore Store => Game.Game.Scope.Engine.Store;

    public int Resets => Game.Game.Scope.Logged.Count(l => l.Message == "Reset Quest");

    public DailyQuestItemView Row(int id) => Game.Find(Page + "Quest" + id).GetComponent<DailyQuestItemView>()!;

    public DailyQuestTrophy Chest(int point) => Game.Find(Page + "Chest" + point).GetComponent<DailyQuestTrophy>()!;

    /// <summary>Which of claim, go and done a row shows.</summary>
    public string Shown(int id) => Row(id).ShownButton?.Name ?? "none";

    public void Open(bool fromHome = true)
    {
        Popup.OnOpen(fromHome);
        Game.Host.RunSeconds(0.6);
    }

    public void At(DateTime now) => DeviceTime.Override = now;

    /// <summary>A press on a row's claim button or a chest, as the player's finger lands, and the button's pop.</summary>
    public void TapClaim(int id) => Game.Tap(Page + "Quest" + id + "/Claim");

    public void TapChest(int point) => Game.Tap(Page + "Chest" + point);

    public void Dispose()
    {
        Game.Dispose();
        DeviceTime.Override = null;
    }
}
