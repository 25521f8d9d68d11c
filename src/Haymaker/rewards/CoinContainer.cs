using System.Globalization;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Profile;

namespace Haymaker.Rewards;

/// <summary>The wallet: a coin icon and the balance. Flying coins aim at the icon; the text changes in one step.</summary>
public sealed class CoinContainer : Component
{
    [Authored]
    private Text? _coinText;

    [Authored]
    private Transform? _coinIcon;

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
        }
    }

    protected override void OnEnable() => UpdateCoinText(SectionSettings.Coin);
}
