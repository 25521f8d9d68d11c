using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Ui;
using Haymaker.Ui.Ads;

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

    public static readonly IReadOnlyList<string> Names = ["advert", "advert-2", "advert-3", "advert-4", "advert-confirm", "toast"];

    public string Screen = string.Empty;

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
        }
    }

    private static void ShowAdvert(UIController ui, int card) =>
        ui.RewardedAdvert?.Show(AdvertCards.At(card), AdvertSeconds, completed => Log.Info($"preview: the video ended, completed: {completed}"));
}
