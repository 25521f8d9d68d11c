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
public sealed class ScreenPreview : Component
{
    /// <summary>The frame the screen opens in: just past the loading screen and the level's first frame.</summary>
    public const int OpenFrame = LoadingScreen.Frames + 5;

    /// <summary>The length of a previewed video.</summary>
    public const float AdvertSeconds = 15f;

    public static readonly IReadOnlyList<string> Names =
        ["advert", "advert-2", "advert-3", "advert-4", "advert-confirm", "toast", "testmode", "debug-max", "debug-ironsource", "debug-admob"];

    private string _screen = string.Empty;

    /// <summary>The screen to open. The test panel ones turn the ads manager's test mode on before its first frame puts the panel up.</summary>
    public string Screen
    {
        get => _screen;
        set
        {
            _screen = value;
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
        // The close question is asked a second after the early close shows, as a player would.
        if (Screen == "advert-confirm" && !_asked && UIController.Instance.RewardedAdvert is { } advert
            && advert.Played >= RewardedAdvert.EarlyCloseSeconds + 1f)
        {
            _asked = true;
            advert.OnClickEarlyClose();
        }
    }

    private void Open()
    {
        UIController ui = UIController.Instance;
        switch (Screen)
        {
            case "advert":
            case "advert-confirm":
                ShowAdvert(ui, 0);
                break;
            case "advert-2":
            case "advert-3":
            case "advert-4":
                ShowAdvert(ui, Screen[^1] - '1');
                break;
            case "toast":
                ui.Toast?.Show(Services.Bridge.NoVideoMessage);
                break;
            case "debug-max":
                Press("btnShowMAXMediationDebugger");
                break;
            case "debug-ironsource":
                Press("btnShowIronSourceTestSuite");
                break;
            case "debug-admob":
                Press("btnShowAdmobAdInspector");
                break;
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
