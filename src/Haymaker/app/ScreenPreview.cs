using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Ui;
using Haymaker.Ui.Ads;
using Haymaker.Platform.UI;
using VANTIRO;

namespace Haymaker.App;

/// <summary>
/// Opens one screen over the level a few frames after the loading screen has gone, so it can be looked at and
/// shot (`--screen NAME --frames N --screenshot FILE`): the frames after it opened pick the moment.
/// </summary>
public sealed partial class ScreenPreview : Component
{
    /// <summary>The frame the screen opens in: just past the loading screen and the level's first frame.</summary>
    public const int OpenFrame = LoadingScreen.Frames + 5;

    /// <summary>The length of a previewed video.</summary>
    public const float AdvertSeconds = 15f;

    /// <summary>A screen that can be opened for a look: what opening it does, and what it does each frame after.</summary>
    public sealed record Entry(string Name, Action<ScreenPreview> Open, Action<ScreenPreview>? Tick = null);

    // Each area lists its own screens in a file of its own; read through methods, so no file's statics wait on another's.
    private static readonly Entry[] Entries =
        [
            .. AdvertScreens(), .. MenuScreens(), .. LevelListScreens(), .. ShopScreens(), .. FistScreens(), .. CoinScreens(), .. FlowScreens(),
            .. DailyScreens(), .. QuestsScreens(), .. SpinScreens(), .. OffersScreens(), .. RoomsScreens(), .. RoomShopScreens(),
            .. CrossAdsScreens(),
        ];

    public static readonly IReadOnlyList<string> Names = [.. Entries.Select(entry => entry.Name)];

    private string _screen = string.Empty;
    private Entry? _entry;

    /// <summary>The screen to open. The test panel ones turn the ads manager's test mode on before its first frame puts the panel up.</summary>
    public string Screen
    {
        get => _screen;
        set
        {
            _screen = value;
            // Looked up once: a search with a lambda over this every frame allocated its closure each time.
            _entry = Array.Find(Entries, entry => entry.Name == value);
            if (value is "testmode" or "debug-max" or "debug-ironsource" or "debug-admob" && Engine.FindObjectOfType<AdsManager>(includeInactive: true) is { } ads)
            {
                // A test build sets the mode in its scene; the suite is enabled here, once the app key is read, so
                // its tool can be looked at too.
                ads.testMode = true;
                ads.ironSource?.EnableTestSuite();
            }
        }
    }

    private bool _opened;
    private bool _asked;

    public float OpenedAt { get; private set; } = -1f;

    protected override void Update()
    {
        if (!_opened)
        {
            if (Clock.FrameCount >= OpenFrame)
            {
                _opened = true;
                OpenedAt = (float)Clock.UnscaledTime;
                Open();
            }
            return;
        }
        _entry?.Tick?.Invoke(this);
    }

    private void Open() => _entry?.Open(this);

    private static IEnumerable<Entry> AdvertScreens() =>
    [
        new("advert", _ => ShowAdvert(UIController.Instance, 0)),
        new("advert-2", _ => ShowAdvert(UIController.Instance, 1)),
        new("advert-3", _ => ShowAdvert(UIController.Instance, 2)),
        new("advert-4", _ => ShowAdvert(UIController.Instance, 3)),
        new("advert-confirm", _ => ShowAdvert(UIController.Instance, 0), preview => preview.AskToClose()),
        new("toast", _ => UIController.Instance.Toast?.Show(Services.Bridge.NoVideoMessage)),
        new("testmode", _ => { }),
        new("debug-max", preview => preview.Press("btnShowMAXMediationDebugger")),
        new("debug-ironsource", preview => preview.Press("btnShowIronSourceTestSuite")),
        new("debug-admob", preview => preview.Press("btnShowAdmobAdInspector")),
    ];

    /// <summary>The close question is asked a second after the early close shows, as a player would.</summary>
    private void AskToClose()
    {
        if (!_asked && UIController.Instance.RewardedAdvert is { } advert && advert.Played >= RewardedAdvert.EarlyCloseSeconds + 1f)
        {
            _asked = true;
            advert.OnClickEarlyClose();
        }
    }

    private static void ShowAdvert(UIController ui, int card) =>
        ui.RewardedAdvert?.Show(AdvertCards.At(card), AdvertSeconds, RewardedAdvert.EarlyCloseSeconds, "MAX", completed => Log.Info($"preview: the video ended, completed: {completed}"));

    /// <summary>A click on one of the test panel's buttons, as the player's would land.</summary>
    private void Press(string button)
    {
        if (Engine.FindObjectOfType<TestMode>() is { } panel)
        {
            Button? target = button switch
            {
                "btnShowMAXMediationDebugger" => panel.btnShowMAXMediationDebugger,
                "btnShowIronSourceTestSuite" => panel.btnShowIronSourceTestSuite,
                _ => panel.btnShowAdmobAdInspector,
            };
            target?.OnPointerClick();
        }
    }
}
