using System.Globalization;
using System.Runtime.CompilerServices;
using Haymaker.Gameplay;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.App.Bot;

/// <summary>
/// The bot's rules of the game, checked at the end of every frame before the frame's save: balances never negative,
/// every coin change one the screens promised, the wallet equal to the ledger, the levels' stored states in step with
/// progress. It also keeps the ledger, so the ledger goes out with the same save as the change it records.
/// </summary>
public sealed class BotWatch : Component
{
    /// <summary>A promised payment that has not come within this many frames is a broken promise.</summary>
    public const int PromiseFrames = 60 * 90;

    private static readonly string[] LevelKeys = Enumerable.Range(0, LevelContent.Count)
        .Select(i => SectionSettings.LevelStatusKey + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private readonly List<Promise> _promises = [];
    private readonly bool[] _videoLevel = new bool[LevelContent.Count + 1];
    private BotLedger? _ledger;
    private int _lastCoins;
    private int _lastReached;
    private bool _popupWasOpen;
    private int _playing;
    private int _owned;
    private int _playingState;
    private readonly List<Rooms.RoomCoinCollision> _roomCoins = [];
    private int _roomCoinsTaken;

    /// <summary>Where broken rules are told; the run's log by default.</summary>
    public Action<string>? Report { get; set; }

    public long Checks { get; private set; }

    /// <summary>Times the win popup has opened this session.</summary>
    public int WinOpens { get; private set; }

    public long Broken { get; private set; }

    public BotLedger Ledger => _ledger ?? throw new InvalidOperationException("The watch has not started.");

    /// <summary>A locked level the player asked to open for a video; the game's record of it is taken into the ledger.</summary>
    public int VideoLevelAsked { get; set; }

    /// <summary>Expects the wallet to change by one of <paramref name="amounts"/> soon; a must-pay promise that never comes is broken.</summary>
    public void Promise(string what, bool mustPay, params int[] amounts) =>
        _promises.Add(new Promise(what, amounts, mustPay, Clock.FrameCount + PromiseFrames, null));

    /// <summary>As <see cref="Promise(string, bool, int[])"/>, with a note for the ledger made in the frame it is paid, so the two are saved together.</summary>
    public void Promise(string what, int amount, Action<BotLedger> paid) =>
        _promises.Add(new Promise(what, [amount], true, Clock.FrameCount + PromiseFrames, paid));

    public bool HasPromises => _promises.Exists(p => p.MustPay);

    public void MarkVideoLevel(int level)
    {
        if (level >= 1 && level <= LevelContent.Count)
        {
            _videoLevel[level] = true;
        }
    }

    /// <summary>One check of a rule: counted, and when it fails, counted and told with the frame.</summary>
    public bool Check(bool holds, string rule)
    {
        Checks++;
        if (!holds)
        {
            Break(rule);
        }
        return holds;
    }

    /// <summary>As <see cref="Check(bool, string)"/>, the rule's text formatted only when it is broken: the checks run a hundred times a frame.</summary>
    public bool Check(bool holds, [InterpolatedStringHandlerArgument(nameof(holds))] RuleText rule)
    {
        Checks++;
        if (!holds)
        {
            Break(rule.ToStringAndClear());
        }
        return holds;
    }

    public void Break(string what)
    {
        Broken++;
        string line = string.Create(CultureInfo.InvariantCulture, $"bot: frame {Engine.Clock.FrameCount}: broken: {what}");
        if (Report is { } report)
        {
            report(line);
        }
        else
        {
            Log.Warning(line);
        }
    }

    protected override void Start()
    {
        var ledger = new BotLedger(Engine.Store);
        if (!ledger.HasStart)
        {
            ledger.Start = SectionSettings.Coin;
        }
        _ledger = ledger;
        foreach (int level in ledger.VideoLevels)
        {
            MarkVideoLevel(level);
        }
        _lastCoins = SectionSettings.Coin;
        _lastReached = SectionSettings.LastLevel;
        // What the last run left must still add up before this one changes anything.
        Check(_lastCoins == ledger.Expected, $"the wallet reopened with {_lastCoins} coins, the ledger says {ledger.Expected}");
        Check(_lastReached >= ledger.Reached, $"the reached level reopened at {_lastReached}, it had been {ledger.Reached}");
        _owned = Owned();
        Check(_owned >= ledger.Owned, $"the profile reopened owning {_owned} fists and room pieces, it had owned {ledger.Owned}");
    }

    protected override void LateUpdate()
    {
        if (_ledger is not { } ledger)
        {
            return;
        }
        CheckBalances();
        CheckWin(ledger);
        CheckCoins(ledger);
        CheckVideoLevels(ledger);
        CheckLevels(ledger);
        CheckOwned(ledger);
        long frame = Clock.FrameCount;
        if (frame % 60 == 0)
        {
            ledger.Seconds += 1;
        }
    }

    private void CheckBalances()
    {
        Check(SectionSettings.Coin >= 0, $"coins at {SectionSettings.Coin}");
        Check(SectionSettings.Hint >= 0, $"hints at {SectionSettings.Hint}");
        Check(SectionSettings.Skip >= 0, $"skips at {SectionSettings.Skip}");
    }

    private void CheckCoins(BotLedger ledger)
    {
        int coins = SectionSettings.Coin;
        int delta = coins - _lastCoins;
        // Coins lying in a room are picked up by its figure, one each: those taken this frame go at its end.
        Engine.FindObjectsOfType(_roomCoins);
        foreach (Rooms.RoomCoinCollision coin in _roomCoins)
        {
            if (coin.IsClaimed)
            {
                _roomCoinsTaken++;
            }
        }
        _roomCoins.Clear();
        if (delta > 0 && delta <= _roomCoinsTaken)
        {
            Checks++;
            _roomCoinsTaken -= delta;
            ledger.Earned += delta;
            _lastCoins = coins;
            delta = 0;
        }
        if (delta != 0)
        {
            // A payment that must come is matched before one that may.
            int kept = _promises.FindIndex(p => p.MustPay && p.Amounts.Contains(delta));
            if (kept < 0)
            {
                kept = _promises.FindIndex(p => p.Amounts.Contains(delta));
            }
            if (Check(kept >= 0, $"the wallet changed by {delta} ({_lastCoins} to {coins}) with nothing on screen promising it"))
            {
                _promises[kept].Paid?.Invoke(ledger);
                _promises.RemoveAt(kept);
            }
            if (delta > 0)
            {
                ledger.Earned += delta;
            }
            else
            {
                ledger.Spent -= delta;
            }
            _lastCoins = coins;
        }
        Check(coins == ledger.Expected, $"the wallet holds {coins}, the ledger {ledger.Expected}");
        long now = Clock.FrameCount;
        for (int i = _promises.Count - 1; i >= 0; i--)
        {
            if (_promises[i].Until < now)
            {
                Check(!_promises[i].MustPay, $"{_promises[i].What} was never paid");
                _promises.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The win popup opens in the frame it records the pass and pays; what it shows (the +50 row) must be what the
    /// level's stored state promised: a first pass pays, a replay does not. The won list goes in the same save.
    /// </summary>
    private void CheckWin(BotLedger ledger)
    {
        UIController ui = UIController.Instance;
        bool open = ui.WinPopup is { SceneObject.ActiveSelf: true };
        if (open && !_popupWasOpen && _playing >= 1)
        {
            WinOpens++;
            int level = _playing;
            bool shown = Engine.Find("Main/Canvas/WinPopup/Panel/Reward") is { ActiveInHierarchy: true };
            bool first = _playingState == (int)LevelState.Unlock;
            Check(shown == first, $"level {level}'s win popup {(shown ? "pays" : "does not pay")} a first pass, its stored state was {(LevelState)_playingState}");
            if (shown)
            {
                Promise($"the first pass of level {level}", true, Ui.WinPopup.FirstPassCoins);
            }
            Check(Engine.Store.GetInt(LevelKeys[level - 1]) == (int)LevelState.Pass, $"level {level} was won but is not stored as passed");
            ledger.AddWon(level);
        }
        _popupWasOpen = open;
        if (!open && GameController.Instance is { CurrentLevel: not null } game && game.CurrentLevelID is >= 1 and <= LevelContent.Count)
        {
            _playing = game.CurrentLevelID;
            _playingState = Engine.Store.GetInt(LevelKeys[_playing - 1], _playing == 1 ? (int)LevelState.Unlock : (int)LevelState.Lock);
        }
    }

    private static int Owned() => SectionSettings.GetListHandActives.Count + SectionSettings.GetListRoomUnlocks.Count;

    private void CheckOwned(BotLedger ledger)
    {
        int owned = Owned();
        Check(owned >= _owned, $"owned fists and room pieces went from {_owned} to {owned}");
        if (owned > ledger.Owned)
        {
            ledger.Owned = owned;
        }
        _owned = owned;
    }

    private void CheckVideoLevels(BotLedger ledger)
    {
        List<int> opened = SectionSettings.GetListLevelUnlockByAds;
        foreach (int level in opened)
        {
            if (level >= 1 && level <= LevelContent.Count && !_videoLevel[level])
            {
                Check(level == VideoLevelAsked, $"level {level} is stored as opened by a video nobody asked for");
                MarkVideoLevel(level);
                ledger.AddVideoLevel(level);
                VideoLevelAsked = 0;
            }
        }
    }

    private void CheckLevels(BotLedger ledger)
    {
        IKeyValueStore store = Engine.Store;
        int reached = SectionSettings.LastLevel;
        Check(reached >= _lastReached, $"the reached level went down from {_lastReached} to {reached}");
        Check(reached >= 1 && reached <= LevelContent.Count, $"the reached level is {reached}");
        if (reached > _lastReached)
        {
            ledger.Reached = reached;
        }
        _lastReached = Math.Max(_lastReached, reached);
        for (int i = 0; i < LevelKeys.Length; i++)
        {
            int level = i + 1;
            int state = store.GetInt(LevelKeys[i], level == 1 ? (int)LevelState.Unlock : (int)LevelState.Lock);
            if (level < reached)
            {
                Check(state == (int)LevelState.Pass, $"level {level}, below the reached {reached}, is stored as {(LevelState)state}");
            }
            else if (level > reached && state == (int)LevelState.Pass)
            {
                Check(_videoLevel[level], $"level {level}, past the reached {reached}, is passed without being opened by a video");
            }
            else
            {
                Check(state is (int)LevelState.Lock or (int)LevelState.Unlock or (int)LevelState.Pass, $"level {level} is stored as {state}");
            }
        }
    }
}

/// <summary>A rule's interpolated text, left unformatted while the rule holds.</summary>
[InterpolatedStringHandler]
public ref struct RuleText
{
    private DefaultInterpolatedStringHandler _text;

    public RuleText(int literalLength, int formattedCount, bool holds, out bool shouldAppend)
    {
        shouldAppend = !holds;
        _text = holds ? default : new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    public string ToStringAndClear() => _text.ToStringAndClear();
}

/// <summary>A payment the screens showed was coming: its amounts, and the frame it must have come by.</summary>
internal sealed record Promise(string What, int[] Amounts, bool MustPay, long Until, Action<BotLedger>? Paid);
