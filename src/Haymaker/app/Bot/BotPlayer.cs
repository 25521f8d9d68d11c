using System.Globalization;
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Rooms;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.App.Bot;

/// <summary>
/// A player, as a sequence of frames: it looks at what is on screen, taps the centre of the control it wants through
/// the headless host's pointer, and waits for fades, flights and videos as a person would. Each yield is one frame.
/// All its choices come from one seeded stream.
/// </summary>
internal sealed class BotPlayer(HeadlessHost host, BotWatch watch, BotHands hands, Random random, IReadOnlyList<IReadOnlyList<Vector2>?> solutions, int goal, Dictionary<int, int> restarted)
{
    private const int Fps = 60;

    /// <summary>Times the game is closed and started again for one level before it is skipped.</summary>
    private const int MaxRestarts = 12;

    private readonly int[] _attempts = new int[LevelContent.Count + 1];
    private int _sinceMenu;
    private bool _wantMenu;
    private bool _menuDone;
    private int _winLooked;
    private readonly Dictionary<int, int> _restarted = restarted;
    private readonly HashSet<int> _givenUp = [];

    /// <summary>The player has put the game down to start it again the same day.</summary>
    public bool WantsRestart { get; private set; }

    private Engine Engine => host.Engine;

    private static UIController UI => UIController.Instance;

    private static GameController Game => GameController.Instance;

    /// <summary>The levels won so far reach the session's goal.</summary>
    public bool GoalReached => watch.Ledger.Won.Count >= goal;

    public IEnumerable<int> Play()
    {
        int reachedAtStart = SectionSettings.LastLevel;
        foreach (int f in WaitUntil(() => UI.LoadingPopup is not { container.ActiveSelf: true } && UI.GamePlay is { IsOpen: true } && Game.CurrentLevel is not null, 30, "the loading screen to give way to the level"))
        {
            yield return f;
        }
        watch.Check(Game.CurrentLevelID == reachedAtStart, $"the run started on level {Game.CurrentLevelID}, the player had reached {reachedAtStart}");
        // A new day begins at the menu, where the day's quests and gifts wait.
        _wantMenu = true;
        int idle = 0;
        while (true)
        {
            if (WantsRestart)
            {
                yield break;
            }
            if (GoalReached && Settled() && (Game.CurrentLevel is not null || UI.MainMenu is { IsOpen: true }))
            {
                yield break;
            }
            IEnumerable<int>? step = NextStep();
            if (step is null)
            {
                if (++idle > Fps * 30)
                {
                    watch.Break("nothing on screen to act on for 30 s");
                    Engine.Input.PressBack();
                    idle = 0;
                }
                yield return 0;
                continue;
            }
            idle = 0;
            foreach (int f in step)
            {
                yield return f;
            }
        }
    }

    /// <summary>No fade, flight, advert or payment under way.</summary>
    private bool Settled() => !Engine.Ads.Viewer.IsShowing && !Fading() && !UI.IsFlyingCoin && !watch.HasPromises;

    private bool Fading() => Engine.Find("Main/Canvas/FadeScreen") is { ActiveSelf: true };

    /// <summary>What to do about the screen on top; none while something moves that a player waits for.</summary>
    private IEnumerable<int>? NextStep()
    {
        if (Engine.Ads.Viewer.IsShowing || Fading() || UI.IsFlyingCoin)
        {
            return null;
        }
        if (Engine.FindObjectOfType<RatePopup>() is { IsOpen: true } rate)
        {
            return TapIn(rate.SceneObject, "Close", 1.2);
        }
        // The shop lies over the free-fist offer, and the offer over the level.
        if (UI.ShopPopup is { IsOpen: true } shop)
        {
            return Shop(shop);
        }
        if (UI.ShopUnlockPopup is { IsOpen: true } offer)
        {
            return Offer(offer);
        }
        if (UI.RoomShopPopup is { IsOpen: true } roomShop)
        {
            return Vehicles(roomShop);
        }
        if (UI.RoomPopup is { IsOpen: true } room)
        {
            return Room(room);
        }
        if (UI.LuckySpin is { IsOpen: true } spin)
        {
            return Spin(spin);
        }
        if (UI.DailyQuestPopup is { IsOpen: true } quests)
        {
            return Quests(quests);
        }
        if (UI.DailyRewardPopup is { IsOpen: true } gifts)
        {
            return Gifts(gifts);
        }
        if (UI.DailyPopup is { IsOpen: true } daily)
        {
            return TapIn(daily.SceneObject, "Close", 0.6);
        }
        if (UI.WinPopup is { SceneObject.ActiveSelf: true } win)
        {
            return Win(win);
        }
        if (UI.SelectLevel is { showing: true } list)
        {
            return PickLevel(list);
        }
        if (UI.MainMenu is { IsOpen: true } menu)
        {
            return Menu(menu);
        }
        if (UI.GamePlay is { IsOpen: true } && Game.CurrentLevel is { IsWin: false, IsLose: false } && Game.IsState(GameState.GamePlay))
        {
            return PlayLevel();
        }
        return null;
    }

    private IEnumerable<int> PlayLevel()
    {
        int level = Game.CurrentLevelID;
        if (hands.Target == Game.CurrentLevel)
        {
            // The hands are on it (or were): see how it ends.
            return Outcome(level, wild: false);
        }
        int attempt = _attempts[level]++;
        hands.Armed = true;
        if (attempt == 0 && level > 1)
        {
            double r = random.NextDouble();
            if (watch.Ledger.Won.BinarySearch(level) >= 0 && r < 0.7)
            {
                // Skipped only once won: a skipped level would be played again from the list, after a fade.
                return Sequence(Video(), Tap("GamePlay/BtnSkip", 1.5));
            }
            if (r < 0.3)
            {
                return Sequence(Frames(1), PunchNow(level, [new Vector2(random.Next(120, 960), random.Next(500, 1500))], wild: true));
            }
            if (r < 0.55)
            {
                return Sequence(Video(), Tap("GamePlay/BtnHint", 1.0), PunchNow(level, solutions[level - 1], wild: true));
            }
            if (r < 0.85)
            {
                return Tap("GamePlay/BtnShop", 0.6);
            }
            return Tap("GamePlay/BtnReplay", 1.2);
        }
        // Late for a level with moving parts: the replay starts it again with the hands armed.
        return attempt % 2 == 0 ? Tap("GamePlay/BtnReplay", 1.2) : PunchNow(level, solutions[level - 1], wild: true);
    }

    private IEnumerable<int> PunchNow(int level, IReadOnlyList<Vector2>? points, bool wild)
    {
        if (points is null)
        {
            watch.Break($"level {level} has no stored solution");
            return Frames(1);
        }
        hands.Punch(points);
        return Sequence(Frames(1), Outcome(level, wild));
    }

    /// <summary>Waits for the punches to settle and the level's ending; an undecided level is replayed.</summary>
    private IEnumerable<int> Outcome(int level, bool wild)
    {
        Level? target = Game.CurrentLevel;
        foreach (int f in WaitUntil(() => Game.CurrentLevel != target || target is null || target.IsWin || target.IsLose || (!hands.Busy && hands.SettledFor >= 1.5f) || UI.ShopUnlockPopup is { IsOpen: true }, 60, $"level {level}'s punches to settle"))
        {
            yield return f;
        }
        if (UI.ShopUnlockPopup is { IsOpen: true } && target is { IsWin: false, IsLose: false })
        {
            // The offer first; the punches go on after it.
            yield break;
        }
        // Most levels are punched as soon as they start; now and then the player tries something first.
        hands.Armed = level == LevelContent.Count || random.NextDouble() >= 0.25;
        if (target is { IsWin: true })
        {
            _attempts[level] = 0;
            foreach (int f in WaitUntil(() => UI.WinPopup is { SceneObject.ActiveSelf: true }, 4, $"level {level}'s win popup"))
            {
                yield return f;
            }
            yield break;
        }
        if (target is null || Game.CurrentLevel != target)
        {
            yield break;
        }
        if (target.IsLose)
        {
            // A lost level starts again behind the fade by itself; a wild punch was meant to risk it.
            foreach (int f in WaitUntil(() => Game.CurrentLevel != target && !Fading(), 10, $"level {level} to start again after its loss"))
            {
                yield return f;
            }
            if (!wild)
            {
                foreach (int f in Failed(level, replay: false))
                {
                    yield return f;
                }
            }
            yield break;
        }
        hands.Armed = true;
        foreach (int f in Failed(level, replay: true))
        {
            yield return f;
        }
    }

    /// <summary>
    /// After a failed try: replayed, and when that keeps failing, the game closed and started again (a level with
    /// moving parts is only in step with its solution when it opens straight after the loading screen, which only
    /// the level reached does); skipped as a last resort.
    /// </summary>
    private IEnumerable<int> Failed(int level, bool replay)
    {
        int tries = ++_attempts[level];
        int restarts = _restarted.GetValueOrDefault(level);
        if (tries >= 2 && level == SectionSettings.LastLevel && restarts < MaxRestarts)
        {
            _restarted[level] = restarts + 1;
            return Restart();
        }
        if (level != SectionSettings.LastLevel && tries >= 4)
        {
            // A level replayed or opened early comes after a fade, which puts moving parts out of step: the player
            // goes back to the list and on with the level reached.
            _attempts[level] = 0;
            _givenUp.Add(level);
            return Tap("GamePlay/BtnLevels", 0.8);
        }
        if (tries > 8)
        {
            watch.Break($"level {level} was not won by its stored solution in {tries} tries and {restarts} restarts");
            _attempts[level] = 0;
            return Sequence(Video(), Tap("GamePlay/BtnSkip", 1.5));
        }
        return replay ? Tap("GamePlay/BtnReplay", 1.2) : Frames(1);
    }

    /// <summary>
    /// The player closes the game and comes back: it opens on this level straight after the loading screen, with its
    /// moving parts where the solver had them (after a fade they are out of step).
    /// </summary>
    private IEnumerable<int> Restart()
    {
        WantsRestart = true;
        yield return 0;
    }

    private IEnumerable<int> Win(WinPopup popup)
    {
        // The buttons pop in one after another; the first-pass coins land meanwhile.
        foreach (int f in Frames((int)(Fps * 2.5)))
        {
            yield return f;
        }
        foreach (int f in WaitUntil(() => !UI.IsFlyingCoin, 10, "the win's coins to land"))
        {
            yield return f;
        }
        // A prompt that came up over the popup is dealt with first; the popup is looked at again after it.
        if (!popup.SceneObject.ActiveSelf || Engine.FindObjectOfType<RatePopup>() is { IsOpen: true } || UI.ShopUnlockPopup is { IsOpen: true })
        {
            yield break;
        }
        bool firstLook = _winLooked != watch.WinOpens;
        if (firstLook && ++_sinceMenu > 6 && random.NextDouble() < 0.3)
        {
            _sinceMenu = 0;
            _wantMenu = true;
            _menuDone = false;
        }
        _winLooked = watch.WinOpens;
        bool paidRow = Find("WinPopup/Panel/Reward") is { ActiveInHierarchy: true };
        double r = random.NextDouble();
        IEnumerable<int> choice;
        if (r < 0.08)
        {
            watch.Promise("the win popup's video coins", false, WinPopup.GetItCoins);
            choice = Find("WinPopup/Panel/GetIt") is { ActiveInHierarchy: true } ? Sequence(Video(), Tap("WinPopup/Panel/GetIt", 0.5)) : Tap("WinPopup/Panel/Next", 0.5);
        }
        else if (r < 0.15)
        {
            if (paidRow)
            {
                watch.Promise("the level list's coins after a first pass", true, WinPopup.SelectLevelCoins);
            }
            choice = Tap("WinPopup/Panel/Levels", 0.5);
        }
        else if (r < 0.25)
        {
            // The level just won, again, to try something else on it: a skip, a hint, the shop.
            hands.Armed = false;
            choice = Tap("WinPopup/Panel/Replay", 0.5);
        }
        else
        {
            choice = Tap("WinPopup/Panel/Next", 0.5);
        }
        foreach (int f in choice)
        {
            yield return f;
        }
        foreach (int f in WaitUntil(() => !popup.SceneObject.ActiveSelf || (!Engine.Ads.Viewer.IsShowing && !UI.IsFlyingCoin && !Fading()), 60, "the win popup to be left"))
        {
            yield return f;
        }
        if (popup.SceneObject.ActiveSelf && !Fading() && !UI.IsFlyingCoin)
        {
            // A video closed or not filled leaves the popup: on to the next level.
            foreach (int f in Tap("WinPopup/Panel/Next", 0.5))
            {
                yield return f;
            }
        }
    }

    private IEnumerable<int> PickLevel(ListLevel list)
    {
        if (_wantMenu)
        {
            _wantMenu = false;
            return Tap("ListLevel/Container/Header/BtnBack", 0.8);
        }
        int reached = SectionSettings.LastLevel;
        List<int> won = watch.Ledger.Won;
        int target = reached;
        for (int level = 1; level < reached; level++)
        {
            if (won.BinarySearch(level) < 0 && !_givenUp.Contains(level))
            {
                target = level;
                break;
            }
        }
        bool locked = false;
        if (target == reached && reached < LevelContent.Count - 3 && random.NextDouble() < 0.35)
        {
            target = reached + random.Next(1, 4);
            locked = !_givenUp.Contains(target);
            target = locked ? target : reached;
        }
        return OpenFromList(list, target, locked);
    }

    private IEnumerable<int> OpenFromList(ListLevel list, int target, bool locked)
    {
        LevelCellView? cell = null;
        for (int turn = 0; turn < 80 && (cell = CellOf(list, target, out int toward)) is null; turn++)
        {
            // Scrolled by the wheel as a player would, toward the row wanted.
            host.Wheel(toward);
            foreach (int f in Frames(12))
            {
                yield return f;
            }
        }
        if (cell is null)
        {
            CellOf(list, target, out int shownFirst);
            watch.Break($"level {target} never came into sight in the level list (first shown {shownFirst}, view {list.Scroller?.Scroller?.GetComponent<RectTransform>()?.Rect})");
            _wantMenu = true;
            yield break;
        }
        foreach (int f in Frames(30))
        {
            yield return f;
        }
        if (locked && !watch.Ledger.VideoLevels.Contains(target))
        {
            watch.VideoLevelAsked = target;
            foreach (int f in Video())
            {
                yield return f;
            }
        }
        Vector2 face = cell.bgImage?.GetComponent<RectTransform>()?.WorldCenter ?? Vector2.Zero;
        foreach (int f in TapAt(face, 1.0, locked ? "locked level cell" : "level cell"))
        {
            yield return f;
        }
        foreach (int f in WaitUntil(() => !list.showing || !Engine.Ads.Viewer.IsShowing, 60, "the level list to open a level"))
        {
            yield return f;
        }
    }

    /// <summary>The cell of <paramref name="level"/> when it is in sight; otherwise which way to turn the wheel (+1 toward the start).</summary>
    private static LevelCellView? CellOf(ListLevel list, int level, out int toward)
    {
        toward = -1;
        if (list.Scroller is not { } scroller)
        {
            return null;
        }
        UiRect view = scroller.Scroller?.GetComponent<RectTransform>()?.Rect ?? default;
        int first = int.MaxValue;
        foreach (RecyclingCellView row in scroller.ActiveCellViews)
        {
            if (row is not LevelRowCellView cells)
            {
                continue;
            }
            foreach (LevelCellView cell in cells.rowCellViews)
            {
                if (cell.container is not { ActiveSelf: true } || cell.bgImage?.GetComponent<RectTransform>() is not { } face)
                {
                    continue;
                }
                first = Math.Min(first, cell.ID);
                if (cell.ID != level)
                {
                    continue;
                }
                // In sight once its face's middle is well inside the list's viewport.
                float middle = face.Rect.Center.Y;
                const float Margin = 80f;
                if (middle >= view.Y + Margin && middle <= view.Bottom - Margin)
                {
                    return cell;
                }
                toward = middle < view.Y + Margin ? 1 : -1;
                return null;
            }
        }
        toward = first > level ? 1 : -1;
        return null;
    }

    private IEnumerable<int> Menu(MainMenu menu)
    {
        if (_menuDone)
        {
            _menuDone = false;
            return Tap("MainMenu/BtnPlay", 0.8);
        }
        _menuDone = true;
        var visits = new List<IEnumerable<int>>();
        if (Find("MainMenu/BtnDailyReward/Mark") is { ActiveInHierarchy: true } || random.NextDouble() < 0.3)
        {
            visits.Add(Tap("MainMenu/BtnDailyReward", 0.6));
        }
        if (Find("MainMenu/BtnDailyQuest/Mark") is { ActiveInHierarchy: true } || random.NextDouble() < 0.3)
        {
            visits.Add(Tap("MainMenu/BtnDailyQuest", 0.6));
        }
        if (random.NextDouble() < 0.4)
        {
            visits.Add(Tap("MainMenu/BtnLuckySpin", 0.6));
        }
        if (random.NextDouble() < 0.5)
        {
            watch.Promise("the menu's free coins", false, MainMenu.FreeCoins);
            visits.Add(Sequence(Video(), Tap("MainMenu/BtnCoinFree", 0.5), WaitUntil(() => !Engine.Ads.Viewer.IsShowing && !UI.IsFlyingCoin, 60, "the free coins")));
        }
        if (random.NextDouble() < 0.4)
        {
            visits.Add(Tap("MainMenu/BtnShop", 0.6));
        }
        if (random.NextDouble() < 0.3)
        {
            visits.Add(Tap("MainMenu/BtnRoom", 1.2));
        }
        // One screen at a time: the menu is visited again after each, until Play.
        if (visits.Count == 0)
        {
            _menuDone = false;
            return Tap("MainMenu/BtnPlay", 0.8);
        }
        _menuDone = visits.Count == 1;
        return visits[0];
    }

    private IEnumerable<int> Gifts(DailyRewardPopup popup)
    {
        foreach (int f in Frames(30))
        {
            yield return f;
        }
        int today = Today();
        var cells = new List<DailyRewardItem>();
        popup.SceneObject.GetComponentsInChildren(cells);
        foreach (DailyRewardItem cell in cells)
        {
            if (!cell.CanClaim)
            {
                continue;
            }
            if (!watch.Check(!watch.Ledger.GiftDays.Contains(today), $"the daily gift was offered again on {today}"))
            {
                break;
            }
            bool coins = cell.CoinAmount > 0;
            if (coins)
            {
                // Noted with the payment, in the same save: a gift paid twice across a restart is caught.
                watch.Promise($"the daily gift of {today}", cell.CoinAmount, ledger => ledger.AddGiftDay(today));
            }
            SceneObject claim = Named(cell.SceneObject.Transform, "Claim") ?? cell.SceneObject;
            foreach (int f in TapAt(CentreOf(claim), 1.0, "daily gift claim"))
            {
                yield return f;
            }
            if (!coins && !cell.CanClaim)
            {
                watch.Ledger.AddGiftDay(today);
            }
            break;
        }
        foreach (int f in WaitUntil(() => !UI.IsFlyingCoin, 10, "the gift's coins"))
        {
            yield return f;
        }
        foreach (int f in TapIn(popup.SceneObject, "Close", 0.6))
        {
            yield return f;
        }
    }

    private static int Today() => int.Parse(DeviceTime.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private IEnumerable<int> Quests(DailyQuestPopup popup)
    {
        foreach (int f in Frames(30))
        {
            yield return f;
        }
        var rows = new List<DailyQuestItemView>();
        popup.SceneObject.GetComponentsInChildren(rows);
        foreach (DailyQuestItemView row in rows)
        {
            if (row.CanClaim && row.ShownButton is { } claim)
            {
                foreach (int f in TapAt(CentreOf(claim), 0.4, "quest claim"))
                {
                    yield return f;
                }
            }
        }
        var chests = new List<DailyQuestTrophy>();
        popup.SceneObject.GetComponentsInChildren(chests);
        foreach (DailyQuestTrophy chest in chests)
        {
            if (chest.CanClaim && chest.IsOpenable)
            {
                int code = (Today() * 1000) + chest.Point;
                if (!watch.Check(!watch.Ledger.Chests.Contains(code), $"the {chest.Point}-point chest of {Today()} was offered again"))
                {
                    continue;
                }
                watch.Promise($"the {chest.Point}-point chest", chest.CoinEarn, ledger => ledger.AddChest(code));
                foreach (int f in TapAt(CentreOf(chest.SceneObject), 0.4, "quest chest"))
                {
                    yield return f;
                }
                foreach (int f in WaitUntil(() => !UI.IsFlyingCoin, 10, "the chest's coins"))
                {
                    yield return f;
                }
            }
        }
        foreach (int f in TapIn(popup.SceneObject, "Close", 0.6))
        {
            yield return f;
        }
    }

    private IEnumerable<int> Spin(LuckySpin spin)
    {
        foreach (int f in Frames(30))
        {
            yield return f;
        }
        if (Find("LuckySpin/Panel/Spin") is { ActiveInHierarchy: true })
        {
            watch.Promise("the lucky spin's prize", false, 30, 50);
            foreach (int f in Tap("LuckySpin/Panel/Spin", 0.3))
            {
                yield return f;
            }
            foreach (int f in WaitUntil(() => !spin.isSpinning && !UI.IsFlyingCoin, 30, "the wheel to stop"))
            {
                yield return f;
            }
            foreach (int f in Frames(Fps))
            {
                yield return f;
            }
        }
        foreach (int f in TapIn(spin.SceneObject, "Close", 0.6))
        {
            yield return f;
        }
    }

    private IEnumerable<int> Shop(ShopPopup shop)
    {
        foreach (int f in Frames(30))
        {
            yield return f;
        }
        var cells = new List<ShopItem>();
        shop.SceneObject.GetComponentsInChildren(cells);
        ShopItem? coinCell = cells.FirstOrDefault(c => c.IsLock() && c.Data is { UnlockType: ShopItemUnlockType.Coin });
        ShopItem? videoCell = cells.FirstOrDefault(c => c.IsLock() && c.Data is { UnlockType: ShopItemUnlockType.Video });
        List<ShopItem> owned = cells.Where(c => !c.IsLock() && c.Data is { Type: ShopItemType.Hand }).ToList();
        double r = random.NextDouble();
        if (coinCell is not null && SectionSettings.Coin >= ShopItem.Price && r < 0.7)
        {
            watch.Promise($"the {coinCell.Data!.HandID} fist", true, -ShopItem.Price);
            foreach (int f in TapAt(CentreOf(coinCell.SceneObject), 0.4, "shop coin fist"))
            {
                yield return f;
            }
        }
        else if (videoCell is not null && r < 0.5)
        {
            foreach (int f in Sequence(Video(), TapAt(CentreOf(videoCell.SceneObject), 0.5, "shop video fist"), WaitUntil(() => !Engine.Ads.Viewer.IsShowing, 60, "the fist's video")))
            {
                yield return f;
            }
        }
        else if (owned.Count > 0)
        {
            foreach (int f in TapAt(CentreOf(owned[random.Next(owned.Count)].SceneObject), 0.4, "shop owned fist"))
            {
                yield return f;
            }
        }
        foreach (int f in TapIn(shop.SceneObject, "Close", 0.6))
        {
            yield return f;
        }
    }

    private IEnumerable<int> Room(RoomPopup room)
    {
        foreach (int f in Frames(40))
        {
            yield return f;
        }
        var cells = new List<RoomCellView>();
        room.SceneObject.GetComponentsInChildren(cells);
        List<RoomCellView> forSale = cells.Where(c => c.SceneObject.ActiveInHierarchy && !room.ListRoomUnlocks.Contains(c.CellID) && !room.ListRoomActives.Contains(c.CellID)).ToList();
        RoomCellView? coinPiece = forSale.FirstOrDefault(c => c.UnlockType == RoomUnlockType.Coin);
        RoomCellView? videoPiece = forSale.FirstOrDefault(c => c.UnlockType == RoomUnlockType.Video);
        double r = random.NextDouble();
        if (coinPiece is not null && SectionSettings.Coin >= RoomCatalogue.CoinPrice && r < 0.8)
        {
            watch.Promise($"room piece {coinPiece.CellID}", true, -RoomCatalogue.CoinPrice);
            foreach (int f in TapAt(CentreOf(coinPiece.SceneObject), 0.6, "room coin piece"))
            {
                yield return f;
            }
        }
        else if (videoPiece is not null && r < 0.6)
        {
            foreach (int f in Sequence(Video(), TapAt(CentreOf(videoPiece.SceneObject), 0.5, "room video piece"), WaitUntil(() => !Engine.Ads.Viewer.IsShowing, 60, "the room piece's video")))
            {
                yield return f;
            }
        }
        else if (Find("RoomPopup/Shop") is { ActiveInHierarchy: true } && random.NextDouble() < 0.3)
        {
            foreach (int f in Tap("RoomPopup/Shop", 0.8))
            {
                yield return f;
            }
            yield break;
        }
        foreach (int f in Tap("RoomPopup/Close", 1.2))
        {
            yield return f;
        }
    }

    /// <summary>The room's vehicles: one is picked (a locked one plays a video first), then the shop closed.</summary>
    private IEnumerable<int> Vehicles(RoomShopPopup shop)
    {
        foreach (int f in Frames(30))
        {
            yield return f;
        }
        var cells = new List<ShopItem>();
        shop.SceneObject.GetComponentsInChildren(cells);
        cells.RemoveAll(c => c.Data is not { Type: ShopItemType.Vehicle } || !c.SceneObject.ActiveInHierarchy);
        if (cells.Count > 0 && random.NextDouble() < 0.7)
        {
            ShopItem cell = cells[random.Next(cells.Count)];
            foreach (int f in Sequence(Video(), TapAt(CentreOf(cell.SceneObject), 0.5, "vehicle"), WaitUntil(() => !Engine.Ads.Viewer.IsShowing, 60, "the vehicle's video")))
            {
                yield return f;
            }
        }
        foreach (int f in TapIn(shop.SceneObject, "Close", 0.6))
        {
            yield return f;
        }
    }

    private IEnumerable<int> Offer(ShopUnlockPopup offer)
    {
        // Its turn-down appears after a few seconds.
        foreach (int f in Frames((int)(Fps * (ShopUnlockPopup.LoseItDelay + 0.8))))
        {
            yield return f;
        }
        if (!offer.IsOpen)
        {
            yield break;
        }
        // On a level the game was restarted for, the offer is taken: once no fist is left to offer, the level opens
        // without it, and its moving parts stay in step with the solution.
        bool restartedFor = _restarted.ContainsKey(Game.CurrentLevelID);
        bool take = restartedFor || random.NextDouble() < 0.4;
        if (restartedFor)
        {
            Engine.Ads.UseScript(RewardedScript.Watch);
        }
        IEnumerable<int> choice = take
            ? Sequence(restartedFor ? Frames(1) : Video(), TapIn(offer.SceneObject, "GetIt", 0.5), WaitUntil(() => !Engine.Ads.Viewer.IsShowing, 60, "the offer's video"))
            : TapIn(offer.SceneObject, "LoseIt", 0.6);
        foreach (int f in choice)
        {
            yield return f;
        }
        if (offer.IsOpen && !Engine.Ads.Viewer.IsShowing)
        {
            foreach (int f in TapIn(offer.SceneObject, "LoseIt", 0.6))
            {
                yield return f;
            }
        }
    }

    /// <summary>Decides what the viewer does with the next rewarded video: mostly watches, sometimes closes it, now and then none is filled.</summary>
    private IEnumerable<int> Video()
    {
        double r = random.NextDouble();
        Engine.Ads.UseScript(r < 0.75 ? RewardedScript.Watch : r < 0.9 ? RewardedScript.Close : RewardedScript.Fail);
        yield break;
    }

    private SceneObject? Find(string path) => Engine.Find("Main/Canvas/" + path);

    private IEnumerable<int> Tap(string path, double secondsAfter)
    {
        if (Find(path) is not { ActiveInHierarchy: true } target)
        {
            watch.Break($"{path} is not on screen to tap");
            return Frames(1);
        }
        return TapAt(CentreOf(target), secondsAfter, path);
    }

    /// <summary>Taps the first active descendant of <paramref name="root"/> named <paramref name="name"/>.</summary>
    private IEnumerable<int> TapIn(SceneObject root, string name, double secondsAfter)
    {
        if (Named(root.Transform, name) is not { } target)
        {
            watch.Break($"{root.Name} shows no {name} to tap");
            return Frames(1);
        }
        return TapAt(CentreOf(target), secondsAfter, root.Name + "/" + name);
    }

    private static SceneObject? Named(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            SceneObject child = root.GetChild(i).SceneObject;
            if (!child.ActiveSelf)
            {
                continue;
            }
            if (child.Name == name)
            {
                return child;
            }
            if (Named(child.Transform, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    private static Vector2 CentreOf(SceneObject target) => target.GetComponent<RectTransform>()?.WorldCenter ?? target.Transform.Position;

    /// <summary>Where each tap goes, for following a run by eye (HAYMAKER_BOT_TRACE=1).</summary>
    public TextWriter? Trace { get; set; }

    private IEnumerable<int> TapAt(Vector2 point, double secondsAfter, string what = "")
    {
        Trace?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bot: frame {Engine.Clock.FrameCount}: tap {what} at {point.X:F0},{point.Y:F0}, coins {SectionSettings.Coin}"));
        host.Press(point);
        yield return 0;
        yield return 0;
        host.Release(point);
        foreach (int f in Frames(Math.Max(1, (int)(secondsAfter * Fps))))
        {
            yield return f;
        }
    }

    private static IEnumerable<int> Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return i;
        }
    }

    /// <summary>Frames until <paramref name="done"/> holds; one that never comes within the time is a broken rule.</summary>
    private IEnumerable<int> WaitUntil(Func<bool> done, double seconds, string what)
    {
        int limit = (int)(seconds * Fps);
        for (int i = 0; !done(); i++)
        {
            if (i >= limit)
            {
                watch.Break($"waited {seconds} s for {what}");
                yield break;
            }
            yield return i;
        }
    }

    private static IEnumerable<int> Sequence(params IEnumerable<int>[] steps)
    {
        foreach (IEnumerable<int> step in steps)
        {
            foreach (int f in step)
            {
                yield return f;
            }
        }
    }
}
