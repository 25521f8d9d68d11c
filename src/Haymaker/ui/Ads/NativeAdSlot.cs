using System.Globalization;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;

namespace Haymaker.Ui.Ads;

/// <summary>
/// A native-advert slot: a small panel in a rectangle of a screen that shows one house advert for a made-up game.
/// Screens fetch it when they open; each fetched advert, once it is on screen, raises <see cref="OnPaidEvent"/> once
/// with the slot's value for an impression. The unit, the value and the currency are settings of the slot.
/// </summary>
public sealed class NativeAdSlot : Component
{
    /// <summary>The advert unit this slot serves, as the log names it.</summary>
    public string adUnitId = string.Empty;

    /// <summary>What one impression is worth, in millionths of the currency unit.</summary>
    public long valueMicros;

    public string currencyCode = "USD";

    /// <summary>The rotation's first card, so neighbouring slots do not all open on the same game.</summary>
    public int firstCard;

    /// <summary>Where the panel sits among its screen's layers; the template's own orders count up from it.</summary>
    public int sortingOrder = 1000;

    [Authored]
    private SceneObject? _container;

    [Authored]
    private AdvertArtView? _art;

    [Authored]
    private Text? _name;

    [Authored]
    private Text? _tagline;

    private int _fetches;
    private bool _impressionDue;
    private bool _hidden;

    /// <summary>Raised once for each fetched advert, in the frame it is first on screen.</summary>
    public event Action<AdValue>? OnPaidEvent;

    public AdvertCard? Card { get; private set; }

    public bool IsShowing => Card is not null && !_hidden && (_container?.ActiveInHierarchy ?? SceneObject.ActiveInHierarchy);

    public int Impressions { get; private set; }

    /// <summary>Loads the next house advert into the slot and shows it; its impression counts when it is first seen.</summary>
    public void Fetch()
    {
        Card = AdvertCards.At(firstCard + _fetches);
        _fetches++;
        _art?.Play(Card);
        SetText(_name, Card.Name);
        SetText(_tagline, Card.Tagline);
        _impressionDue = true;
        _container?.SetActive(!_hidden);
    }

    /// <summary>Takes the advert off the screen without dropping it.</summary>
    public void Hide()
    {
        _hidden = true;
        _container?.SetActive(false);
    }

    public void Unhide()
    {
        _hidden = false;
        _container?.SetActive(Card is not null);
    }

    protected override void Awake()
    {
        RaiseOrders(Transform, sortingOrder);
        // Nothing shows before the first fetch.
        _container?.SetActive(false);
    }

    private static void RaiseOrders(Transform t, int by)
    {
        IReadOnlyList<Component> components = t.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image: image.SortingOrder += by; break;
                case Text text: text.SortingOrder += by; break;
                case AdvertArtView art: art.SortingOrder += by; break;
            }
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            RaiseOrders(t.GetChild(i), by);
        }
    }

    protected override void Update()
    {
        if (!_impressionDue || !IsShowing)
        {
            return;
        }
        _impressionDue = false;
        Impressions++;
        var value = new AdValue(Math.Max(0L, valueMicros), currencyCode);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"native advert {adUnitId}: showing \"{Card!.Name}\", paid {value.Value} micros {value.CurrencyCode}"));
        OnPaidEvent?.Invoke(value);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null && text.Value != value)
        {
            text.Value = value;
        }
    }
}
