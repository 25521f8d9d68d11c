using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Storage;

namespace Haymaker.Ui;

/// <summary>Asks for a store rating at a few milestone levels, once each, and never again once the player has rated.</summary>
public sealed class RateController : Singleton<RateController>
{
    public const string HasRateKey = "HasRateKey";
    public const string RateLevelKey = "RateLevelKey";
    public const float ShowDelay = 0.5f;

    public RatePopup? ratePopup;

    public bool HasRate
    {
        get => Store.GetInt(HasRateKey, 0) == 1;
        set => Store.SetInt(HasRateKey, value ? 1 : 0);
    }

    private int RateLevel
    {
        get => Store.GetInt(RateLevelKey, 0);
        set => Store.SetInt(RateLevelKey, value);
    }

    private static IKeyValueStore Store => Engine.Current!.Store;

    /// <summary>Reached after winning levels 5, 15 and 35: the level number has already moved on when this runs.</summary>
    public static bool IsRateLevel(int level) => level is 6 or 16 or 36;

    public void CheckRateStatus()
    {
        // A scene without the prompt asks nothing and keeps the milestone for when it has one.
        if (ratePopup is null)
        {
            return;
        }
        int level = GameController.Instance.CurrentLevelID;
        if (IsRateLevel(level) && RateLevel < level && !HasRate)
        {
            ShowRatePopup();
            RateLevel = level;
        }
    }

    public void ShowRatePopup() => TaskUtil.Delay(this, () => ratePopup?.OnOpen(), ShowDelay);
}
