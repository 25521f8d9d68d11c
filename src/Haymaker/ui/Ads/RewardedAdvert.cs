using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;

namespace Haymaker.Ui.Ads;

/// <summary>
/// A rewarded video over the whole game, as the window shows one: a house advert plays for its length with the seconds
/// counting down; only then does the close button appear, and closing reports a completed view. A few seconds in, a
/// small close control lets the player leave early, after a question that says the reward will be lost; leaving
/// reports the view as not completed. While it shows it takes every press, so nothing under it is touched, and the
/// game's sound is silenced. Time is the engine's clock, so a paused game pauses the video too.
/// </summary>
public sealed class RewardedAdvert : Component
{
    /// <summary>Seconds into a video before it can be left early, as real ones wait before their skip control.</summary>
    public const float EarlyCloseSeconds = 5f;

    private const string AdLabel = "AD";

    [Authored]
    private AdvertArtView? _art;

    [Authored]
    private AdvertArtView? _icon;

    [Authored]
    private Text? _name;

    [Authored]
    private Text? _tagline;

    [Authored]
    private List<SceneObject> _stars = [];

    [Authored]
    private AdvertCountdown? _countdown;

    [Authored]
    private Text? _seconds;

    [Authored]
    private SceneObject? _earlyClose;

    [Authored]
    private SceneObject? _close;

    [Authored]
    private SceneObject? _rewardEarned;

    [Authored]
    private Image? _progress;

    [Authored]
    private SceneObject? _confirm;

    /// <summary>"AD", and the network that serves the video when it is known.</summary>
    [Authored]
    private Text? _adLabel;

    // Countdown labels made once, so the seconds tick without a new string a second.
    private static readonly string[] SecondLabels = Enumerable.Range(0, 121).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private Action<bool>? _ended;
    private float _length;
    private float _played;
    private float _closeAfter = EarlyCloseSeconds;

    public AdvertPhase Phase { get; private set; } = AdvertPhase.Hidden;

    public bool IsShowing => Phase != AdvertPhase.Hidden;

    /// <summary>Seconds of the video played so far (it stands still while the close question is up).</summary>
    public float Played => _played;

    public float Length => _length;

    public AdvertCard? Card { get; private set; }

    /// <summary>Whether the early close control shows now.</summary>
    public bool CanCloseEarly => Phase == AdvertPhase.Playing && _played >= _closeAfter && _played < _length;

    /// <summary>Seconds into this video when the early close shows.</summary>
    public float CloseAfter => _closeAfter;

    public void Show(AdvertCard card, float seconds, Action<bool> ended) => Show(card, seconds, EarlyCloseSeconds, null, ended);

    /// <summary>
    /// Plays <paramref name="card"/> for <paramref name="seconds"/>, with the early close from
    /// <paramref name="closeAfterSeconds"/> on (none when that is not before the end) and the serving
    /// <paramref name="network"/> named beside the advert mark. <paramref name="ended"/> runs once, on the main
    /// thread, when the player closes it: true after the whole video, false when left early. A second video asked for
    /// while one shows is not shown, and is reported at once as not completed.
    /// </summary>
    public void Show(AdvertCard card, float seconds, float closeAfterSeconds, string? network, Action<bool> ended)
    {
        if (IsShowing)
        {
            Log.Warning("advert: a video was asked for while another one shows; it is not shown.");
            ended(false);
            return;
        }
        Card = card;
        _length = float.IsFinite(seconds) ? Math.Max(1f, seconds) : 1f;
        _played = 0f;
        _closeAfter = float.IsNaN(closeAfterSeconds) ? EarlyCloseSeconds : Math.Max(0f, closeAfterSeconds);
        _ended = ended;
        ShowAdLabel(string.IsNullOrWhiteSpace(network) ? AdLabel : AdLabel + " \u00B7 " + network.Trim());
        Phase = AdvertPhase.Playing;
        _art?.Play(card);
        _icon?.Play(card);
        SetText(_name, card.Name);
        SetText(_tagline, card.Tagline);
        for (int i = 0; i < _stars.Count; i++)
        {
            if (_stars[i].GetComponent<UiIcon>() is { } star)
            {
                star.Kind = i < card.Stars ? UiIconKind.Star : UiIconKind.StarEmpty;
            }
        }
        _confirm?.SetActive(false);
        SceneObject.SetActive(true);
        Refresh();
        UiSounds.AdvertOpened();
        Log.Info($"advert: showing \"{card.Name}\" for {_length.ToString("0.#", CultureInfo.InvariantCulture)} s");
    }

    /// <summary>The early close control: pauses the video and asks whether to give up the reward.</summary>
    public void OnClickEarlyClose()
    {
        if (!CanCloseEarly)
        {
            return;
        }
        Phase = AdvertPhase.Confirming;
        if (_art is not null)
        {
            _art.Playing = false;
        }
        _confirm?.SetActive(true);
        Refresh();
    }

    /// <summary>"Keep watching": the video goes on where it stood.</summary>
    public void OnClickResume()
    {
        if (Phase != AdvertPhase.Confirming)
        {
            return;
        }
        Phase = AdvertPhase.Playing;
        if (_art is not null)
        {
            _art.Playing = true;
        }
        _confirm?.SetActive(false);
        Refresh();
    }

    /// <summary>"Close video" in the question: the view ends without its reward.</summary>
    public void OnClickConfirmClose()
    {
        if (Phase == AdvertPhase.Confirming)
        {
            End(false);
        }
    }

    /// <summary>The close button of a finished video.</summary>
    public void OnClickClose()
    {
        if (Phase == AdvertPhase.Finished)
        {
            End(true);
        }
    }

    /// <summary>The back key does what the control showing now would: ask, resume, or close a finished video.</summary>
    public void OnBack()
    {
        switch (Phase)
        {
            case AdvertPhase.Playing: OnClickEarlyClose(); break;
            case AdvertPhase.Confirming: OnClickResume(); break;
            case AdvertPhase.Finished: OnClickClose(); break;
        }
    }

    protected override void Update()
    {
        if (Phase != AdvertPhase.Playing)
        {
            return;
        }
        _played = Math.Min(_length, _played + Clock.UnscaledDeltaTime);
        if (_played >= _length)
        {
            Phase = AdvertPhase.Finished;
            Log.Info("advert: the video played to its end");
        }
        Refresh();
    }

    private void End(bool completed)
    {
        Action<bool>? ended = _ended;
        _ended = null;
        Phase = AdvertPhase.Hidden;
        if (_art is not null)
        {
            _art.Playing = false;
        }
        _confirm?.SetActive(false);
        SceneObject.SetActive(false);
        UiSounds.AdvertClosed();
        Log.Info(completed ? "advert: closed after the whole video" : "advert: closed early, no reward");
        ended?.Invoke(completed);
    }

    /// <summary>Puts the controls in the state of the phase and the seconds left.</summary>
    private void Refresh()
    {
        bool finished = Phase == AdvertPhase.Finished;
        SetActive(_earlyClose, CanCloseEarly || Phase == AdvertPhase.Confirming);
        SetActive(_close, finished);
        SetActive(_rewardEarned, finished);
        SetActive(_countdown?.SceneObject, !finished);
        if (_countdown is not null)
        {
            _countdown.Played = _length > 0f ? _played / _length : 1f;
        }
        if (_progress is not null)
        {
            _progress.FillAmount = _length > 0f ? _played / _length : 1f;
        }
        int left = (int)MathF.Ceiling(_length - _played - 1e-4f);
        SetText(_seconds, left >= 0 && left < SecondLabels.Length ? SecondLabels[left] : SecondLabels[^1]);
    }

    /// <summary>The mark's pill grows with its label, from its left end, about a small letter's width a character.</summary>
    private void ShowAdLabel(string label)
    {
        SetText(_adLabel, label);
        if (_adLabel is null || RectTransform.ParentOf(_adLabel.SceneObject) is not { } pill)
        {
            return;
        }
        float width = Math.Max(128f, 60f + (label.Length * Theme.SmallSize * 0.56f));
        pill.SizeDelta = pill.SizeDelta with { X = width };
        pill.AnchoredPosition = pill.AnchoredPosition with { X = Theme.SafeSide + (width / 2f) };
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target is not null && target.ActiveSelf != active)
        {
            target.SetActive(active);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null && !ReferenceEquals(text.Value, value))
        {
            text.Value = value;
        }
    }
}
