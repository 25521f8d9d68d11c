using System.Globalization;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;

namespace Haymaker.Ui.Ads;

/// <summary>
/// A network's own debugging tool as the window shows it: what the network holds now, its requests and fill, what
/// it has shown, and the revenue of this run, kept up to date twice a second while it is open. One popup serves
/// every network; it shows the one opened last.
/// </summary>
public sealed class AdDebugView : Component, IAdDebugView
{
    public const float RefreshSeconds = 0.5f;

    /// <summary>About how many characters of the small type fit across the panel's bands; longer lines end in an ellipsis.</summary>
    public const int LineChars = 60;

    [Authored]
    private CanvasGroup? _group;

    [Authored]
    private Text? _title;

    [Authored]
    private Text? _status;

    [Authored]
    private List<Text> _holding = [];

    [Authored]
    private Text? _requests;

    [Authored]
    private Text? _fillRate;

    [Authored]
    private Image? _fillBar;

    [Authored]
    private Text? _shown;

    [Authored]
    private Text? _revenue;

    [Authored]
    private List<Text> _recent = [];

    private float _sinceRefresh;

    public DesktopAdNetwork? Network { get; private set; }

    public bool IsOpen => SceneObject.ActiveSelf && Network is not null;

    /// <summary>The title shown now: the network's name for its tool.</summary>
    public string Title => _title?.Value ?? string.Empty;

    public void Open(DesktopAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        Network = network;
        SceneObject.SetActive(true);
        Refresh();
        if (_group is not null)
        {
            Engine.Tweens.Kill(_group);
            _group.Alpha = 0f;
            Engine.Tweens.Fade(_group, 1f, Theme.PopupFadeSeconds * 0.5f).SetUnscaled();
        }
    }

    public void OnClose()
    {
        Network = null;
        if (_group is not null)
        {
            Engine.Tweens.Kill(_group);
        }
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        _sinceRefresh += Clock.UnscaledDeltaTime;
        if (_sinceRefresh >= RefreshSeconds)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        _sinceRefresh = 0f;
        if (Network is not { } network)
        {
            return;
        }
        AdNetworkReport r = network.Report();
        CultureInfo c = CultureInfo.InvariantCulture;
        Set(_title, r.View);
        Set(_status, r.Started ? $"{r.Network} \u00B7 started" : $"{r.Network} \u00B7 not started yet");
        // Each loaded advert takes two lines: its unit, then what the network said of it.
        for (int i = 0; i < _holding.Count; i++)
        {
            int entry = i / 2;
            string line = entry < r.Holding.Count ? HoldingPart(r.Holding[entry], i % 2 == 0) : i == 0 ? "Nothing loaded" : string.Empty;
            Set(_holding[i], Fit(line));
        }
        Set(_requests, string.Create(c, $"Requests {r.Requests}  \u00B7  filled {r.Fills}  \u00B7  no fill {r.NoFills}  \u00B7  errors {r.LoadErrors}"));
        Set(_fillRate, string.Create(c, $"{r.FillRate * 100f:0}%"));
        if (_fillBar is not null)
        {
            _fillBar.FillAmount = r.FillRate;
        }
        Set(_shown, string.Create(c, $"Shown {r.Impressions}  \u00B7  watched {r.Completed}  \u00B7  closed early {r.ClosedEarly}  \u00B7  failed {r.ShowFailures}"));
        Set(_revenue, string.Create(c, $"${r.Revenue:0.0000##} USD"));
        // The newest events at the top, where the eye lands.
        for (int i = 0; i < _recent.Count; i++)
        {
            int from = r.Recent.Count - 1 - i;
            Set(_recent[i], Fit(from >= 0 ? r.Recent[from] : i == 0 ? "No events yet" : string.Empty));
        }
    }

    private static string HoldingPart(string held, bool unit)
    {
        int split = held.IndexOf(": ", StringComparison.Ordinal);
        if (split < 0)
        {
            return unit ? held : string.Empty;
        }
        return unit ? held[..split] : held[(split + 2)..];
    }

    private static string Fit(string line) => line.Length <= LineChars ? line : string.Concat(line.AsSpan(0, LineChars - 1), "\u2026");

    private static void Set(Text? text, string value)
    {
        if (text is not null && text.Value != value)
        {
            text.Value = value;
        }
    }
}
