using System.Globalization;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Profile;

namespace Haymaker.Rewards;

/// <summary>
/// The wallet: a coin icon and the balance in digits of one width. Flying coins aim at the icon; the text changes
/// in one step, and the pill widens for a balance too long for it.
/// </summary>
public sealed class CoinContainer : Component
{
    /// <summary>Room kept right of the digits inside the pill.</summary>
    private const float EndPadding = 40f;

    [Authored]
    private Text? _coinText;

    [Authored]
    private Transform? _coinIcon;

    private float _authoredWidth = -1f;

    public Text? CoinText => _coinText;

    public Transform? CoinIcon => _coinIcon;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Plain decimal digits, a minus sign when negative, no grouping.</summary>
    public void UpdateCoinText(int coin)
    {
        if (_coinText is null)
        {
            return;
        }
        string text = coin.ToString(CultureInfo.InvariantCulture);
        if (_coinText.Value != text)
        {
            _coinText.Value = text;
            FitPill();
        }
    }

    protected override void OnEnable()
    {
        UpdateCoinText(SectionSettings.Coin);
        FitPill();
    }

    private void FitPill()
    {
        if (_coinText is null || GetComponent<RectTransform>() is not { } pill || _coinText.GetComponent<RectTransform>() is not { } label)
        {
            return;
        }
        if (_authoredWidth < 0f)
        {
            _authoredWidth = pill.SizeDelta.X;
        }
        // The label's left edge sits at a fixed distance from the pill's, whatever the pill's width.
        float left = label.Rect.X - pill.Rect.X;
        float digits = _coinText.Value.Length * _coinText.FontSize * Text.DigitCell;
        pill.SizeDelta = pill.SizeDelta with { X = Math.Max(_authoredWidth, left + digits + EndPadding) };
    }
}
